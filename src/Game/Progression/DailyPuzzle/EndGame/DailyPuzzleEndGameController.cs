using Navigation.Exceptions;

namespace DailyPuzzle;

/// <summary>Leads from the last word of a daily puzzle to its end screen, and from there to the calendar or to a retry.</summary>
public sealed class DailyPuzzleEndGameController(
    CommonInjectables common,
    DailyPuzzleEndGameViewExposer view,
    DailyPuzzleEndGameViewEntity screen,
    ILevelCompleteStream levelCompleteStream,
    DailyPuzzlePayments payments) : AbstractController<DailyPuzzleEndGameController>
{
    public const string DailyPuzzleRetryCostInCurrencyKey = "daily_puzzle_retry_cost_in_currency";

    private INavigationManager Navigator => common.NavigationManager;

    protected override void InitializeController()
    {
        common.FoundWordStream.Values
            .Where(found => found.IsLast && common.LevelDataLoadedStream.Current is { IsDailyPuzzle: true })
            .Subscribe(_ => common.NavigationBlockedStream.BlockNavigation(true))
            .AddTo(Disposable);
        levelCompleteStream.Values.Where(end => end.LevelData.IsDailyPuzzle).Subscribe(end => ShowAsync(end).Forget()).AddTo(Disposable);

        OnClick(view.ReturnToDailyPuzzleMenuButton, ReturnToCalendar);
        OnClick(view.DailyPuzzleCompletedButton, ReturnToCalendar);
        OnClick(view.ReplayWithAdButton, () => payments.PayWithVideo(RewardedVideoPlacement.DailyPuzzleRetry));
        OnClick(view.ReplayWithCoinsButton, () =>
            payments.PayWithCoins(UpdateReason.RetryDailyPuzzle, common.Config.GetInt(DailyPuzzleRetryCostInCurrencyKey)));
    }

    private void OnClick(Button button, Action act) =>
        button.Clicked.Do(_ => common.SfxController.PlayClick()).Subscribe(_ => act()).AddTo(Disposable);

    // Only the first request scores the puzzle.
    private async Task ShowAsync(EndOfGameData end)
    {
        for (var result = screen.GoTo(end, common.Config); result != TransitionResult.Valid; result = screen.GoTo(ignorePause: true))
        {
            TransitionException.LogRetried(
                result, $"Try to go to daily puzzle endGame, but can't due to {result} - {Navigator.GetPauseIds()} - {Navigator.Value}");
            await common.Loop.WaitUntil(() => screen.CanOpen, Lifetime);
        }
    }

    private void ReturnToCalendar()
    {
        if (Navigator.IsIdle)
        {
            common.AdService.ShowPostDailyPuzzleInterstitial();
            Navigator.GoTo(ViewEntityId.DailyPuzzleCalendar);
        }
    }
}
