using Ad.Common.Config.AdMob;
using Platform.Ads;
using Platform.Diagnostics;
using Tavrel.Performance;

namespace Ad.AdMob;

/// <summary>Where the run's one <see cref="AdMobAdManager"/> is made and found.</summary>
public sealed class AdMobNetwork(IAdNetwork sdk, IConsentService consent, ICrashReporter crashReporter, AdMobEvents events, FrameLoop loop)
{
    /// <summary>Null until the policy has started advertising.</summary>
    public AdMobAdManager? Instance { get; private set; }

    /// <summary>The manager, once it is of any use.</summary>
    public AdMobAdManager? Initialized => Instance is { IsInitialized: true } ? Instance : null;

    /// <summary>The two preloading settings, where given, replace those of the configuration.</summary>
    public void Create(
        AdMobConfig config,
        DeviceCapability.Category deviceCategory,
        PreloadApi? interstitialPreloadingConfig,
        PreloadApi? rewardedPreloadingConfig)
    {
        if (Instance != null)
        {
            Debug.LogWarning("AdMobAdManager already exists.");
            return;
        }

        Instance = new AdMobAdManager(config, deviceCategory, sdk, consent, config.UseCrashlytics ? crashReporter : null, events, loop);
        Instance.OverrideInterstitialPreloadApi(interstitialPreloadingConfig ?? config.Android.InterstitialPreloadApi);
        Instance.OverrideRewardedPreloadApi(rewardedPreloadingConfig ?? config.Android.RewardedPreloadApi);
        Instance.InitializeAsync().Forget();
    }
}
