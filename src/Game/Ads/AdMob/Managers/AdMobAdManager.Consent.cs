using Ad.Common;
using Ad.Common.Config.AdMob;
using Platform.Ads;

namespace Ad.AdMob;

// What the player allows advertisers to know.
public sealed partial class AdMobAdManager
{
    private static readonly TimeSpan LongestWaitForPrivacyOptions = TimeSpan.FromSeconds(10);

    private DateTime? updateConsentLastRequest;

    public bool? IsConsentFormApplicable
    {
        get
        {
            try
            {
                return consent.PrivacyOptions == PrivacyOptionsRequirement.Required;
            }
            catch (Exception exception)
            {
                Debug.LogException(new AdException("The privacy options requirement status cannot be read", exception));
                return false;
            }
        }
    }

    /// <summary>Reopens the player's privacy choices.</summary>
    public void UpdateConsent()
    {
        var isPending = loop.WallClock.UtcNow - updateConsentLastRequest < LongestWaitForPrivacyOptions;
        if (IsConsentFormApplicable != true)
        {
            Debug.LogWarning("Cannot update consent for this user because he is not in a GDPR country");
        }
        else if (!isPending)
        {
            ShowPrivacyOptionsAsync().Forget();
        }
    }

    private static ConsentGeography GeographyOf(DebugGeographyRule rule) => rule switch
    {
        DebugGeographyRule.Europe => ConsentGeography.EuropeanEconomicArea,
        DebugGeographyRule.RegulatedUSState => ConsentGeography.RegulatedUSState,
        DebugGeographyRule.Other => ConsentGeography.Other,
        _ => ConsentGeography.Disabled,
    };

    private static bool Succeeded(AdError? error, string failure)
    {
        if (error != null)
        {
            Debug.LogException(new AdException($"{failure}: {error.Code} {error.Message}"));
        }

        return error == null;
    }

    /// <summary>Whether ads may start. A failure of the consent service does not stop them; only its refusal does.</summary>
    private async Task<bool> GatherConsentAsync()
    {
        var request = new ConsentRequest(config.TestDevices ?? [], GeographyOf(config.DebugGeography), IsUnderAge: false);
        var isGathered = Succeeded(await consent.UpdateAsync(request), "Consent info update failed")
            && (!consent.IsFormAvailable || Succeeded(await consent.ShowFormIfRequiredAsync(), "Consent form failed to show"));
        if (isGathered && !consent.CanRequestAds)
        {
            Debug.LogException(new AdException("AdMobAdManager is not initialized, since the consent service forbids ad requests. "
                + $"Consent status: {consent.Status}, Privacy options requirement status: {consent.PrivacyOptions}"));
            return false;
        }

        Debug.Log(isGathered ? "Consent has been gathered. Initializing the ad network." : "Initializing the ad network.");
        return true;
    }

    private async Task ShowPrivacyOptionsAsync()
    {
        updateConsentLastRequest = loop.WallClock.UtcNow;
        var error = await consent.ShowPrivacyOptionsAsync();
        updateConsentLastRequest = null;
        if (error != null)
        {
            Debug.LogError($"Error showing privacy options form with error: {error.Message}");
        }
    }
}
