using Ad.Services.Rewarded;

namespace Ad.Controllers;

/// <summary>The advertising policy. It has nothing to show so far.</summary>
public sealed class AdController : IAdService
{
    public ReadOnlyReactiveProperty<bool> RewardedReady { get; } = new ReactiveProperty<bool>();

    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowPostHomeInterstitial() { }

    public void ShowPostGameInterstitial(LevelData level) { }

    public void ShowPostDailyPuzzleInterstitial() { }

    public void ShowPlayDailyInterstitial() { }

    public void DiscardNextResumeInterstitial() { }

    public void DiscardNextInterstitial() { }

    public bool CanShowCoffeeBreakInterstitial(UserData user) => false;

    public void ShowCoffeeBreakInterstitial() { }

    public Observable<IShowRewardedResponse> ShowRewarded(string placement, Reward reward) => Observable.Never<IShowRewardedResponse>();
}
