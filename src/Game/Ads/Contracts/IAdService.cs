using Ad.Services.Rewarded;

namespace Ad.Contracts;

/// <summary>
/// What screens and popups ask of advertising. A request for an interstitial is an opportunity, which the policy may pass over.
/// </summary>
public interface IAdService
{
    /// <summary>The network holds a video, and the player's allowance is not used up.</summary>
    ReadOnlyReactiveProperty<bool> RewardedReady { get; }

    void ShowBanner();

    void HideBanner();

    void ShowPostHomeInterstitial();

    void ShowPostGameInterstitial(LevelData level);

    void ShowPostDailyPuzzleInterstitial();

    void ShowPlayDailyInterstitial();

    /// <summary>For whatever sends the player out of the game: no interstitial greets their return.</summary>
    void DiscardNextResumeInterstitial();

    void DiscardNextInterstitial();

    bool CanShowCoffeeBreakInterstitial(UserData user);

    void ShowCoffeeBreakInterstitial();

    /// <summary>Shows a video when subscribed, and gives one answer. Features ask through <see cref="RewardedVideos"/> instead.</summary>
    Observable<IShowRewardedResponse> ShowRewarded(string placement, Reward reward);
}

public interface IShowRewardedResponse
{
    RewardedInfo RewardedInfo { get; }

    bool Completed { get; }
}

/// <summary>The video was watched to its reward.</summary>
public sealed record ShowRewardedCompleted(RewardedInfo RewardedInfo) : IShowRewardedResponse
{
    public bool Completed => true;

    public override string ToString() => AdText.Of(new { RewardedInfo, Completed });
}

/// <summary>The video was closed before its reward.</summary>
public sealed record ShowRewardedDiscarded(RewardedInfo RewardedInfo) : IShowRewardedResponse
{
    public bool Completed => false;

    public override string ToString() => AdText.Of(new { RewardedInfo, Completed });
}

public sealed record ShowRewardedFailed(RewardedInfo RewardedInfo, string Error) : IShowRewardedResponse
{
    public bool Completed => false;

    public override string ToString() => AdText.Of(new { RewardedInfo, Error, Completed });
}
