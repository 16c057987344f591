using Engine.Storage;
using Platform.Ads;

namespace StandIns.Ads;

/// <summary>
/// Asks once, as in Europe, and remembers the answer. Either answer allows ads, since placeholders know nothing of anybody.
/// </summary>
public sealed class ConsentStandIn(Preferences preferences, Stage stage) : IConsentService
{
    private const string AnswerKey = "test_consent.personalised_ads";

    private static readonly AdError Failure = new(2, "The test consent service was told to fail.");

    /// <summary>Null until the player has answered.</summary>
    public bool? AllowsPersonalisedAds
    {
        get => preferences.HasKey(AnswerKey) ? preferences.GetInt(AnswerKey) == 1 : null;
        set
        {
            if (value is { } allows)
            {
                preferences.SetInt(AnswerKey, allows ? 1 : 0);
            }
            else
            {
                preferences.DeleteKey(AnswerKey);
            }

            preferences.Save();
        }
    }

    public bool FailsToUpdate { get; set; }

    public bool FailsToShowForm { get; set; }

    public bool ForbidsAds { get; set; }

    public PrivacyOptionsRequirement PrivacyOptions { get; private set; }

    public ConsentStatus Status => PrivacyOptions switch
    {
        PrivacyOptionsRequirement.Unknown => ConsentStatus.Unknown,
        PrivacyOptionsRequirement.NotRequired => ConsentStatus.NotRequired,
        _ => AllowsPersonalisedAds == null ? ConsentStatus.Required : ConsentStatus.Obtained,
    };

    public bool IsFormAvailable => PrivacyOptions == PrivacyOptionsRequirement.Required;

    public bool CanRequestAds => !ForbidsAds && Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public async Task<AdError?> UpdateAsync(ConsentRequest request)
    {
        await stage.Loop.NextFrame();
        if (FailsToUpdate)
        {
            return Failure;
        }

        PrivacyOptions = request.DebugGeography == ConsentGeography.Other
            ? PrivacyOptionsRequirement.NotRequired
            : PrivacyOptionsRequirement.Required;
        return null;
    }

    public Task<AdError?> ShowFormIfRequiredAsync() => AskAsync(isNeeded: Status == ConsentStatus.Required);

    public Task<AdError?> ShowPrivacyOptionsAsync() => AskAsync(isNeeded: true);

    private async Task<AdError?> AskAsync(bool isNeeded)
    {
        await stage.Loop.NextFrame();
        if (FailsToShowForm)
        {
            return Failure;
        }

        if (isNeeded)
        {
            var sheet = new ConsentSheet();
            AllowsPersonalisedAds = await sheet.ShowAsync(stage) == sheet.AllowButton;
        }

        return null;
    }
}
