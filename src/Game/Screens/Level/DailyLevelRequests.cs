namespace LevelScreen;

/// <summary>Starts the selected day's puzzle when the player presses play, or has paid for another go with coins or a video.</summary>
public sealed class DailyLevelRequests(
    CommonInjectables common,
    GameViewEntity screen,
    DailyPuzzleCalendarViewEntity calendar,
    IRewardedProcessCompletedStream rewardedProcessCompletedStream,
    WallClock clock) : AbstractController<DailyLevelRequests>
{
    protected override void InitializeController()
    {
        calendar.OnPlayAsObservable.Subscribe(_ => Start(withInterstitial: true)).AddTo(Disposable);
        common.CurrencyUpdateStream.Values
            .Where(update => update.Reason is UpdateReason.ReplayDailyPuzzle or UpdateReason.RetryDailyPuzzle)
            .Subscribe(_ => Start(withInterstitial: false))
            .AddTo(Disposable);
        rewardedProcessCompletedStream.Values
            .Where(video => video.Completed && video.RewardedRequestData.Placement
                is nameof(RewardedVideoPlacement.DailyPuzzleReplay) or nameof(RewardedVideoPlacement.DailyPuzzleRetry))
            .Subscribe(_ => Start(withInterstitial: false))
            .AddTo(Disposable);
    }

    private void Start(bool withInterstitial)
    {
        if (screen.GoToDailyLevel(calendar.LastSelectedDay ?? clock.Today) && withInterstitial)
        {
            common.AdService.ShowPlayDailyInterstitial();
        }
    }
}
