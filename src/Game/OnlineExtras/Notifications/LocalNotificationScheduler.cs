using EventManager;
using EventManager.WordGame;
using Leaderboard.Controllers;
using MobileNotification;
using Notification.Scriptables;

namespace Notification.Controllers;

/// <summary>A weekly live event, as the reminders see it.</summary>
public readonly record struct WeeklyEvent(WordGameEventType Type, DateTime BeginDate, DateTime EndDate)
{
    public bool IsActive(DateTime now) => BeginDate <= now && now < EndDate;
}

/// <summary>
/// Each time the game goes to the background or quits, replaces every pending reminder: the next tournament and collection event
/// for players who asked for those; otherwise, by chance, a hint that names a word of the level in progress, or a general reminder.
/// </summary>
public sealed class LocalNotificationScheduler(
    LocalNotificationData localNotificationData,
    CommonInjectables commonInjectables,
    NotificationEventSources eventSources,
    MobileNotificationController mobileNotificationController,
    Localizer localizer,
    Random random) : AbstractController<LocalNotificationScheduler>
{
    public const string ProbabilityKey = "notification_trigger_probability_percents";

    private const int ChanceSteps = 1_000_000;

    private bool hasQuit;

    private UserData Profile => commonInjectables.UserData;

    /// <summary>The soonest start of a weekly collection event: next week's for one that is on or over.</summary>
    public static (bool Found, DateTime Start) GetNextCollectionEventStartTime(IEnumerable<WeeklyEvent> weeklyEvents, DateTime now)
    {
        var (found, best) = (false, DateTime.MaxValue);
        foreach (var weekly in weeklyEvents.Where(weekly => weekly.Type == WordGameEventType.Collection))
        {
            var candidate = weekly.IsActive(now) || weekly.EndDate < now ? weekly.BeginDate.AddDays(7) : weekly.BeginDate;
            if (candidate < best)
            {
                (found, best) = (true, candidate);
            }
        }

        return (found, best);
    }

    protected override void InitializeController()
    {
        foreach (var group in localNotificationData.Groups)
        {
            group.LoadAll(localizer, random);
        }

        var loop = commonInjectables.Loop;
        loop.PauseChanged.Where(paused => paused)
            .Merge(loop.Quitting.Where(_ => !hasQuit).Do(_ => hasQuit = true).Select(_ => true))
            .Subscribe(_ => Reschedule())
            .AddTo(Disposable);
    }

    private void Reschedule()
    {
        var now = commonInjectables.Loop.WallClock.Now;
        mobileNotificationController.CancelAllScheduled();
        var leaderboardPlanned = false;
        if (eventSources.NextLeaderboardPeriodStart is { } periodStart && Profile.LeaderboardNotificationsEnabled)
        {
            Schedule(localNotificationData.LeaderboardMessage, data => data with { Delay = periodStart - now + data.Delay });
            leaderboardPlanned = true;
        }

        if (eventSources.WeeklyEvents is { } weekly && Profile.CollectionNotificationsEnabled)
        {
            var (found, start) = GetNextCollectionEventStartTime(weekly, now);
            if (found)
            {
                Schedule(localNotificationData.CollectionMessage, data => data with { Delay = start - now + data.Delay });
            }

            if (found || leaderboardPlanned)
            {
                return;
            }
        }
        else if (leaderboardPlanned)
        {
            return;
        }

        var probability = commonInjectables.Config.GetInt(ProbabilityKey) / 100f;
        if (probability == 0 || random.Next(ChanceSteps + 1) / (float)ChanceSteps > probability)
        {
            return;
        }

        if (commonInjectables.LevelDataLoadedStream.Current is { SavedData.DiscoveredWords.Count: > 0 } level)
        {
            ScheduleHintMessage(level);
        }
        else
        {
            Schedule(localNotificationData.GeneralMessage, data => data);
        }
    }

    private void ScheduleHintMessage(LevelData level)
    {
        var word = level.WordsToFind.FirstOrDefault()?.Text ?? "";
        if (word.Length < 2)
        {
            Schedule(localNotificationData.GeneralMessage, data => data);
            return;
        }

        Schedule(
            localNotificationData.HintMessage, data => data with { Text = data.Text.Replace("{Word}", word, StringComparison.Ordinal) });
    }

    private void Schedule(LocalNotificationData.LocalNotificationSchedulerDataGroup group, Func<MobileNotificationData, MobileNotificationData> transform)
    {
        for (var index = 0; group.GetAt(index, out var data); index++)
        {
            mobileNotificationController.Schedule(transform(data));
        }
    }
}

/// <summary>What the reminders need of the tournament and of the live-event plan, as they stand when the game goes to the background.</summary>
public sealed class NotificationEventSources(
    Lazy<LeaderBoardController> leaderboard, IEventScheduleReactiveProperty<WordGameEventType, WordGameEventTheme> schedule)
{
    /// <summary>The start of the tournament's next period, once the server has named one.</summary>
    public DateTime? NextLeaderboardPeriodStart =>
        leaderboard.Value.Info.CurrentValue.NextPeriodInfo is { HasValue: true } next ? next.PeriodStartTime : null;

    /// <summary>The weekly plan; none while it is not known.</summary>
    public IReadOnlyList<WeeklyEvent>? WeeklyEvents => schedule.Value is { HasValue: true, DefaultSchedule: { } planned }
        ? [.. planned.Select(weekly => new WeeklyEvent(weekly.Type, weekly.BeginDate, weekly.EndDate))]
        : null;
}
