using Ad.Banner;
using Ad.Interstitial;
using Ad.Rewarded;
using Ad.Services.Interstitial;
using Shop.Streams;

namespace Ad.Controllers;

/// <summary>Which opportunities become interstitials. Its clocks and flags start over with each run.</summary>
public sealed class InterstitialPacing(
    AdConfig config,
    IInterstitialService interstitials,
    IUserChangedStream users,
    IInterstitialShownStream requestedShown,
    IAdInterstitialShownStream anyShown,
    IAdRewardedShownStream videoShown,
    IAdBannerClickedStream bannerClicked,
    IPurchaseInitiatedStream purchaseInitiated,
    FrameLoop loop)
{
    public const string CoffeeBreak = "CoffeeBreak";

    private const string PostHome = "PostHome";

    private static readonly TimeSpan ShortestPause = TimeSpan.FromMilliseconds(500);

    private bool showAdOnResume = true;
    private bool skipNextInterstitialOpportunity;
    private bool hasShownPostHome;
    private DateTime enterBackgroundDateTime = DateTime.MaxValue;
    private DateTime lastInterstitialTime = new(2000, 1, 1);
    private DateTime coffeeBreakTime = DateTime.MaxValue;

    private WallClock Clock => loop.WallClock;

    public IDisposable Start()
    {
        coffeeBreakTime = Clock.UtcNow;
        return Disposable.Combine(
            requestedShown.Subscribe(NoteShown),
            anyShown.Subscribe(_ => coffeeBreakTime = Clock.UtcNow),
            Observable.Merge(anyShown.Values.AsUnitObservable(), videoShown.Values.AsUnitObservable())
                .Merge(bannerClicked.Values.AsUnitObservable())
                .Merge(purchaseInitiated.Values)
                .Subscribe(_ => DiscardNextResume()),

            // Game time stands still in the background, so this wait is on the real clock.
            loop.PauseChanged
                .Select(paused => paused ? Observable.Timer(ShortestPause, loop.RealTime).Select(_ => true) : Observable.Return(false))
                .Switch()
                .Subscribe(FollowPause));
    }

    public void DiscardNextResume() => showAdOnResume = false;

    public void DiscardNext() => skipNextInterstitialOpportunity = true;

    // The mark moves first, so an opportunity that the cooldown refuses is used up.
    public void OfferPostGame(long levelIndex)
    {
        if (users.Latest is { } user && config.PostGameEnabled(user) && levelIndex >= user.NextLevelForInterstitial)
        {
            user.NextLevelForInterstitial = levelIndex + config.PostGameFrequency(user);
            ShowInterstitial("PostGame", user);
        }
    }

    public void OfferPostDaily()
    {
        if (users.Latest is { } user && config.PostDailyEnabled(user)
            && user.DailyPuzzleTotalGameCount >= user.NextDailyPuzzleGameCountForInterstitial)
        {
            user.NextDailyPuzzleGameCountForInterstitial = user.DailyPuzzleTotalGameCount + config.PostDailyFrequency(user);
            ShowInterstitial("PostDaily", user);
        }
    }

    public void OfferPostHome()
    {
        if (users.Latest is { } user && config.PostHomeEnabled(user) && !hasShownPostHome)
        {
            ShowInterstitial(PostHome, user);
        }
    }

    public void OfferPlayDaily()
    {
        if (users.Latest is { } user && config.PlayDailyEnabled(user))
        {
            ShowInterstitial("PlayDaily", user);
        }
    }

    // An ad that was loaded before ads were removed stays ready, but would never show.
    public bool CanShowCoffeeBreak(UserData user) => !TakeSkip()
        && !user.ADRemovalEnabled.Value
        && config.CanShowCoffeeBreak(user, Clock.UtcNow - coffeeBreakTime)
        && interstitials.IsAdReadyToShow();

    // The break is used up by trying: an ad that fails to show must not bring the popup back at the next word.
    public void ShowCoffeeBreak()
    {
        coffeeBreakTime = Clock.UtcNow;
        interstitials.Show(CoffeeBreak);
    }

    private void ShowInterstitial(string placement, UserData user)
    {
        var elapsed = Clock.Now - lastInterstitialTime;
        var isCoolingDown = elapsed > TimeSpan.Zero && elapsed < config.Cooldown(user);
        if (!TakeSkip() && !isCoolingDown)
        {
            interstitials.Show(placement);
        }
    }

    private bool TakeSkip()
    {
        var skip = skipNextInterstitialOpportunity;
        skipNextInterstitialOpportunity = false;
        return skip;
    }

    private void NoteShown(InterstitialInfo shown)
    {
        hasShownPostHome |= shown.Placement == PostHome;
        if (shown.Placement != CoffeeBreak)
        {
            lastInterstitialTime = Clock.Now;
        }
    }

    private void FollowPause(bool paused)
    {
        if (paused)
        {
            enterBackgroundDateTime = Clock.Now;
            return;
        }

        if (showAdOnResume && users.Latest is { } user && config.CanShowResume(user, Clock.Now - enterBackgroundDateTime))
        {
            ShowInterstitial("Resume", user);
        }

        (enterBackgroundDateTime, showAdOnResume) = (DateTime.MaxValue, true);
    }
}
