using Ad.Impression;
using Ad.Initialization;
using Ad.Rewarded;
using IAP.Streams;
using Platform.Diagnostics;

namespace Tracking;

/// <summary>Turns levels reached, videos watched, paid ads and purchases into calls of the attribution service.</summary>
public sealed class MMPController(
    IAdInitializationService adInitializationService,
    ISingularService mmpService,
    IBackendAnalytics backendAnalytics,
    IAdRewardedCompletedStream adRewardedCompleted,
    IAdMobAdImpressionStream adImpressionStream,
    IPurchasedProductStream purchasedProductStream,
    UserData userData) : AbstractController
{
    protected override void InitializeController()
    {
        adInitializationService.SetUserId(userData.UserId);
        userData.UnlockedLevels().Subscribe(level => TrackMilestone($"Level_{level:D2}")).AddTo(Disposable);
        adRewardedCompleted.Subscribe(_ => TrackMilestone($"Rewarded_{++userData.RewardedVideoWatchedCount:D2}")).AddTo(Disposable);
        adImpressionStream.Subscribe(mmpService.TrackAdRevenue).AddTo(Disposable);
        purchasedProductStream.Subscribe(mmpService.TrackRevenue).AddTo(Disposable);
    }

    private void TrackMilestone(string name)
    {
        if (mmpService.TrackEvent(name))
        {
            backendAnalytics.LogFirebaseEvent($"ua_{name}");
        }
    }
}
