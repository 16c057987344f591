using System.Globalization;

namespace EventManager.WordGame;

/// <summary>The tournament's periods, as the event rules read them from its latest state.</summary>
/// <param name="HasValue">False until the tournament knows anything.</param>
/// <param name="IsErrorStatus">The state of the current period is unknown, since the service could not be reached.</param>
public readonly record struct EventLeaderboardPeriods(
    bool HasValue,
    bool HasCurrentPeriod,
    DateTime CurrentPeriodEnd,
    bool IsErrorStatus,
    bool HasNextPeriod,
    DateTime NextPeriodStart,
    DateTime NextPeriodEnd)
{
    public bool IsCurrentAlive(DateTime now) => HasCurrentPeriod && now < CurrentPeriodEnd;

    public bool IsNextAlive(DateTime now) => HasNextPeriod && NextPeriodStart <= now && now < NextPeriodEnd;

    public bool WillNextBeAlive(DateTime begin, DateTime end) => HasNextPeriod && begin <= NextPeriodStart && NextPeriodStart < end;
}

/// <summary>What the tournament tells the event rules. It is asked afresh at each rule, so it always gives its latest state.</summary>
public interface ILeaderboardEventPeriods
{
    EventLeaderboardPeriods EventPeriods { get; }
}

/// <summary>
/// Who may join which event, and for how long. Collection events are the game's own; a tournament event runs only while the
/// tournament's period does, and ends with it. Both kinds unlock at levels that the remote configuration sets.
/// </summary>
public sealed class WordGameEventDataValidator(CommonInjectables commonInjectables, Lazy<ILeaderboardEventPeriods> leaderboard)
    : AbstractController<WordGameEventDataValidator>, IUserEventDataValidator<WordGameEventType, WordGameEventTheme>
{
    public const string FirstLevelForCollectionEvent = "first_level_for_collection_event";
    public const string FirstLevelForLeaderboardEvent = "first_level_for_leaderboard_event";

    private UserData Profile => commonInjectables.UserData;

    private IWordGameEventUserData Registration => commonInjectables.Container.Resolve<IWordGameEventUserData>();

    private DateTime Now => commonInjectables.Loop.WallClock.Now;

    // The tournament is made after the events, which it asks in turn: it is reached only once a rule needs it.
    private EventLeaderboardPeriods Periods => leaderboard.Value.EventPeriods;

    public bool CanRegisterToEvent(EventData<WordGameEventType, WordGameEventTheme> data) => data.Type switch
    {
        WordGameEventType.None => false,
        // An event is joined once, unless a clock set wrong ended it while it ran: then its registration is taken up again.
        WordGameEventType.Collection => (data.BeginDate >= Profile.LastRegisteredEventDate || Registration.IsKept(data))
            && Profile.CollectiblesUnlocked.Value,
        WordGameEventType.Leaderboard => Profile.LeaderboardUnlocked.Value && Periods.IsCurrentAlive(Now) && !Periods.IsErrorStatus,
        _ => throw Unknown(data),
    };

    public bool CanRegisterToUpcomingEvent(EventData<WordGameEventType, WordGameEventTheme> data) => data.Type switch
    {
        WordGameEventType.None => false,
        WordGameEventType.Collection => CanRegisterToEvent(data),
        WordGameEventType.Leaderboard => Profile.LeaderboardUnlocked.Value && Periods.WillNextBeAlive(data.BeginDate, data.EndDate),
        _ => throw Unknown(data),
    };

    public bool IsAlive(EventData<WordGameEventType, WordGameEventTheme> data) => data.Type switch
    {
        WordGameEventType.None => false,
        WordGameEventType.Collection => true,
        WordGameEventType.Leaderboard => Periods is var periods && (!periods.HasValue || periods.IsCurrentAlive(Now) || periods.IsErrorStatus),
        _ => throw Unknown(data),
    };

    public bool CheckTimeLeft(ref TimeSpan timeLeft, EventData<WordGameEventType, WordGameEventTheme> data)
    {
        switch (data.Type)
        {
            case WordGameEventType.None or WordGameEventType.Collection:
                return true;
            case WordGameEventType.Leaderboard:
                var periods = Periods;
                if (!periods.HasValue)
                {
                    return true;
                }

                if (periods.IsErrorStatus)
                {
                    return false;
                }

                var now = Now;
                timeLeft = periods.IsCurrentAlive(now) ? Min(timeLeft, periods.CurrentPeriodEnd - now) : TimeSpan.Zero;
                return true;
            default:
                throw Unknown(data);
        }
    }

    public void CheckTimeToUpcoming(ref TimeSpan timeLeft, EventData<WordGameEventType, WordGameEventTheme> data)
    {
        switch (data.Type)
        {
            case WordGameEventType.None or WordGameEventType.Collection:
                return;
            case WordGameEventType.Leaderboard:
                var periods = Periods;
                if (periods.HasValue)
                {
                    var now = Now;
                    timeLeft = periods.IsNextAlive(now) ? TimeSpan.Zero : periods.NextPeriodStart - now;
                }

                return;
            default:
                throw Unknown(data);
        }
    }

    /// <summary>A tournament event lasts exactly as long as the tournament's period.</summary>
    public EventData<WordGameEventType, WordGameEventTheme> ValidateRegistrationData(EventData<WordGameEventType, WordGameEventTheme> eventData)
    {
        switch (eventData.Type)
        {
            case WordGameEventType.None or WordGameEventType.Collection:
                return eventData;
            case WordGameEventType.Leaderboard:
                var periods = Periods;
                if (!periods.HasValue)
                {
                    return eventData;
                }

                var seconds = periods.IsCurrentAlive(Now) ? (periods.CurrentPeriodEnd - eventData.BeginDate).TotalSeconds : 0;
                return new(eventData, (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue));
            default:
                throw Unknown(data: eventData);
        }
    }

    protected override void InitializeController() =>
        Profile.HighestUnlockedMainLevel.CombineLatest(commonInjectables.RemoteConfigStream.Values, (level, config) => (level, config))
            .Subscribe(pair => Unlock(pair.level, pair.config))
            .AddTo(Disposable);

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static ArgumentOutOfRangeException Unknown(EventData<WordGameEventType, WordGameEventTheme> data) =>
        new(nameof(data), data.Type, "Unknown event type");

    /// <summary>The level index that unlocks a kind of event; none when the configuration lacks it, which is never read as 0.</summary>
    public static int? FirstLevel(IRemoteConfig config, string key) =>
        int.TryParse(config.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var first) ? first : null;

    private static bool IsReached(long level, IRemoteConfig config, string key) => FirstLevel(config, key) is { } first && level >= first;

    // The flags only ever turn on.
    private void Unlock(long level, IRemoteConfig config)
    {
        if (!Profile.CollectiblesUnlocked.Value && IsReached(level, config, FirstLevelForCollectionEvent))
        {
            Profile.CollectiblesUnlocked.Value = true;
        }

        if (!Profile.LeaderboardUnlocked.Value && IsReached(level, config, FirstLevelForLeaderboardEvent))
        {
            Profile.LeaderboardUnlocked.Value = true;
        }
    }
}
