using Backgrounds;
using static DailyPuzzle.DailyPuzzleHelper;

namespace DailyPuzzle;

/// <summary>Runs the calendar while its view is loaded. The marked day is always the one that a button would start.</summary>
public sealed class DailyPuzzleViewController(
    DailyPuzzleCameraExposer view,
    CommonInjectables common,
    DailyPuzzleCalendarViewEntity screen,
    DailyPuzzleHelper calendar,
    DailyPuzzlePayments payments,
    BackgroundExposer background,
    WallClock clock) : AbstractController<DailyPuzzleViewController>
{
    public const string DailyPuzzleReplayCostInCurrencyKey = "daily_puzzle_replay_cost_in_currency";

    /// <summary>Where the arrows stand; choosing a day does not move it.</summary>
    private DateTime currentMonth;

    private int ReplayCost => common.Config.GetInt(DailyPuzzleReplayCostInCurrencyKey);

    protected override void InitializeController()
    {
        view.BackgroundImage.Picture = background.Shown;
        common.RemoteConfigStream.Subscribe(_ => view.SetReplayCost(ReplayCost)).AddTo(Disposable);
        view.MonthBehaviour.DayPressed.Do(_ => common.SfxController.PlayClick()).Subscribe(Show).AddTo(Disposable);
        view.PlayButton.Clicked.Subscribe(_ => screen.WantsToPlay()).AddTo(Disposable);
        view.MainGameButton.Clicked.Subscribe(_ => common.NavigationManager.Get(ViewEntityId.Home)!.TryToGoTo()).AddTo(Disposable);
        OnClick(view.ReplayWithCurrencyButton, () => payments.PayWithCoins(UpdateReason.ReplayDailyPuzzle, ReplayCost));
        OnClick(view.ReplayWithRewardedButton, () => payments.PayWithVideo(RewardedVideoPlacement.DailyPuzzleReplay));
        OnClick(view.PreviousMonthButton, () => TurnTo(MonthAway(currentMonth, -1)));
        OnClick(view.NextMonthButton, () => TurnTo(MonthAway(currentMonth, 1)));
        OnClick(view.TodayButton, () => TurnTo(clock.Today));

        // The last puzzle played lies in an earlier month when midnight has turned the page since.
        var day = screen.LastSelectedDay is { } last && last <= clock.Today && IsKept(last) ? last : clock.Today;
        currentMonth = day.Month == clock.Today.Month ? clock.Today : day;
        Show(day);
    }

    private void OnClick(Button button, Action act) =>
        button.Clicked.Do(_ => common.SfxController.PlayClick()).Subscribe(_ => act()).AddTo(Disposable);

    // The first and the last month that a date can hold have no neighbour on one side.
    private static DateTime? MonthAway(DateTime month, int months) =>
        GetMonthDiff(DateTime.MaxValue, month) >= months && GetMonthDiff(month, DateTime.MinValue) >= -months ? month.AddMonths(months) : null;

    private bool IsKept(DateTime? month) => month is { } date && GetMonthDiff(clock.Today, date) is >= 0 and < DailyPuzzleCalendarMonthCount;

    private void TurnTo(DateTime? month)
    {
        if (month is { } date && IsKept(date))
        {
            view.MonthBehaviour.TurnPage(Math.Sign(GetMonthDiff(date, currentMonth)));
            currentMonth = date < clock.Today ? date : clock.Today;
            Show(currentMonth);
        }
    }

    private void Show(DateTime date)
    {
        var scores = calendar.GetConvertedScores(date);
        var context = ContextOf(date, scores);
        view.PreviousMonthButton.Active = IsKept(MonthAway(currentMonth, -1));
        view.NextMonthButton.Active = IsKept(MonthAway(currentMonth, 1));
        view.MonthBehaviour.SelectMonth(date, scores, clock.Today);
        view.MonthProgressionBehaviour.Init(date, scores.Sum());
        view.SetButtons(context);
        view.SetTexts(context, date, completedDayCount: scores.Count(stars => stars == MaxStarCountPerDay));
        if (date.Month == clock.Today.Month)
        {
            screen.LastSelectedDay = date;
        }
    }

    private CalendarContext ContextOf(DateTime date, int[] scores)
    {
        var isMonthComplete = scores.All(stars => stars == MaxStarCountPerDay);
        var isUnplayedToday = date == clock.Today && common.UserData.DailyPuzzleLastCompletedPuzzleDate != date;
        return scores[date.Day - 1] switch
        {
            _ when date.Month != clock.Today.Month =>
                isMonthComplete ? CalendarContext.PreviousMonthAllCompleted : CalendarContext.PreviousMonthNotCompleted,
            _ when isMonthComplete => CalendarContext.CurrentMonthAllCompleted,
            MaxStarCountPerDay => CalendarContext.CurrentMonthLevelCompleted,
            0 when isUnplayedToday => CalendarContext.CurrentMonthLevelNotStarted,
            _ => CalendarContext.CurrentMonthLevelNotCompleted,
        };
    }
}
