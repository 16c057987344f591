namespace Platform.Ads;

/// <summary>Asks the player what advertisers may know, where the law requires it. Each task answers its error, or null.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    PrivacyOptionsRequirement PrivacyOptions { get; }

    bool IsFormAvailable { get; }

    bool CanRequestAds { get; }

    Task<AdError?> UpdateAsync(ConsentRequest request);

    /// <summary>Ends when the form is dismissed, or without one when the player has answered before.</summary>
    Task<AdError?> ShowFormIfRequiredAsync();

    Task<AdError?> ShowPrivacyOptionsAsync();
}

/// <param name="DebugGeography">Where the test devices pretend to be.</param>
public sealed record ConsentRequest(IReadOnlyList<string> TestDevices, ConsentGeography DebugGeography, bool IsUnderAge);

public enum ConsentGeography
{
    Disabled = 0,
    EuropeanEconomicArea = 1,
    RegulatedUSState = 3,
    Other = 4,
}

public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

public enum PrivacyOptionsRequirement
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}
