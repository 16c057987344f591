using R3;

namespace Platform.Ads;

/// <summary>An ad of any format. Disposing it destroys it.</summary>
public interface IServedAd : IDisposable
{
    string AdUnitId { get; }

    AdResponse? Response { get; }

    Observable<Unit> ImpressionRecorded { get; }

    Observable<AdValue?> Paid { get; }
}

/// <summary>An interstitial or a rewarded video. It shows once.</summary>
public interface IFullScreenAd : IServedAd
{
    bool CanShow { get; }

    /// <summary>Comes before <see cref="Closed"/>, and never from an interstitial.</summary>
    Observable<Unit> RewardEarned { get; }

    Observable<Unit> Closed { get; }

    Observable<AdError> FailedToShow { get; }

    void Show();
}

/// <summary>It appears as soon as it has loaded, unless it was hidden.</summary>
public interface IBannerView : IServedAd
{
    float HeightInPixels { get; }

    Observable<Unit> Loaded { get; }

    Observable<Unit> Clicked { get; }

    void Load();

    void Show();

    void Hide();
}

public sealed record AdResponse(string ResponseId, AdSupplier? Supplier);

public sealed record AdSupplier(string Name, string InstanceName, string InstanceId);

/// <param name="Micros">In millionths of the currency.</param>
public sealed record AdValue(long Micros, string CurrencyCode, AdValuePrecision Precision);

public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}
