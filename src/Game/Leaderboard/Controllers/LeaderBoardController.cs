using System.Globalization;
using Avatar.Runtime;
using EventManager;
using EventManager.WordGame;
using Leaderboard.Entities;
using Leaderboard.Popups;
using Leaderboard.Screens;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.User;
using CurrentPeriodInfo = Leaderboard.Entities.CurrentPeriodInfo;
using NextPeriodInfo = Leaderboard.Entities.NextPeriodInfo;
using UserInfo = Leaderboard.Entities.UserInfo;

namespace Leaderboard.Controllers;

/// <summary>
/// The one source of the tournament's state: it follows the server through the periods, waits while a result is being worked out
/// and for the home screen after one is shown, and tries again, later and later, after trouble. Screens only observe what it
/// publishes. This file holds the states; the score and the way in are in the others.
/// </summary>
public sealed partial class LeaderBoardController(
    CommonInjectables common,
    IUserService userService,
    IIndividualLeaderboardService individualLeaderboardService,
    ILeaderboardConfigurationService configurationService,
    IServiceUpdateStream serviceUpdateStream,
    ILastLevelIncentiveGained lastLevelIncentiveGained,
    Lazy<WordGameEventManager> eventManager,
    Lazy<LeaderboardViewEntity> leaderboardViewEntity,
    Lazy<LeaderboardEventPopupFlowEntity> leaderboardEventPopupEntity,
    Lazy<SimpleMessageHighPriorityPopupFlowEntity> messagePopup,
    Lazy<LeaderBoardCupController> cupController,
    Lazy<AvatarController> avatarController) : AbstractController<LeaderBoardController>, ILeaderboardEventPeriods
{
    private const int MaxRetryExponent = 6;
    private static readonly TimeSpan ResultPollDelay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ActivePeriodOutweighsResult = TimeSpan.FromHours(1);

    private readonly HashSet<int> seasonsMarked = [];
    private readonly ReactiveProperty<LeaderboardInfo> infoProperty = new();
    private readonly ReactiveProperty<LeaderboardScore> scoreProperty = new();
    private readonly ReactiveProperty<LeaderboardPosition> positionProperty = new();
    private readonly ReactiveProperty<UserInfo> userInfoProperty = new();
    private CancellationTokenSource? refreshingTokenSource;
    private CancellationTokenSource? refreshingPositionTokenSource;
    private int retryAttempts;

    /// <summary>The tournament as last seen; every snapshot is told, even one equal to the last.</summary>
    public ReadOnlyReactiveProperty<LeaderboardInfo> Info => infoProperty;

    public ReadOnlyReactiveProperty<LeaderboardPosition> Position => positionProperty;

    /// <summary>The player's score in the running period.</summary>
    public ReadOnlyReactiveProperty<LeaderboardScore> Score => scoreProperty;

    /// <summary>The live event that runs is the tournament's.</summary>
    public bool IsInLeaderboardEvent => Events.Value is { HasValue: true, Type: WordGameEventType.Leaderboard };

    /// <summary>The periods of the latest snapshot, for the rules of the live events.</summary>
    public EventLeaderboardPeriods EventPeriods => infoProperty.Value is var info
        ? new EventLeaderboardPeriods(
            info.HasValue,
            info.CurrentPeriodInfo.HasValue,
            info.CurrentPeriodInfo.PeriodEndTime,
            info.CurrentPeriodInfo.IsErrorStatus,
            info.NextPeriodInfo.HasValue,
            info.NextPeriodInfo.PeriodStartTime,
            info.NextPeriodInfo.PeriodEndTime)
        : default;

    private UserData UserData => common.UserData;

    // The events' rules ask the tournament in turn, so the manager is reached only once the tournament is made.
    private WordGameEventManager Events => eventManager.Value;

    private DateTime Now => common.Loop.WallClock.Now;

    /// <summary>The one way to look at the tournament again.</summary>
    public void RefreshData(RefreshReason reason)
    {
        if (!UserData.LeaderboardUnlocked.Value)
        {
            SetInfo(new LeaderboardInfo(LeaderboardState.None));
            return;
        }

        var current = infoProperty.Value;
        if ((current.State == LeaderboardState.WaitForResult && reason is not (RefreshReason.LoadResult or RefreshReason.Debug))
            || (current.State == LeaderboardState.ResultDisplayed && reason is not (RefreshReason.PostResult or RefreshReason.Debug)))
        {
            return;
        }

        if (reason is RefreshReason.ServerMaintenance or RefreshReason.ServiceError)
        {
            // One failed call says nothing of the period: the snapshot says it is in error, so that the event keeps its time.
            var state = reason == RefreshReason.ServerMaintenance ? LeaderboardState.ServerMaintenance : LeaderboardState.ServiceError;
            SetInfo(new LeaderboardInfo(current, state, copyPeriodInfo: false));
            return;
        }

        var token = TokenHelper.ResetTokenSourceAsLinked(ref refreshingTokenSource, Lifetime);
        switch (reason)
        {
            case RefreshReason.ResultDisplayed when current.State != LeaderboardState.HasResult:
                Debug.LogException(new InvalidOperationException(
                    $"Set RefreshReason.ResultDisplayed when not in LeaderboardState.HasResult, actual is {current.State}, skip refresh"));
                break;
            case RefreshReason.ResultDisplayed:
                SetInfo(new LeaderboardInfo(current, LeaderboardState.ResultDisplayed, copyPeriodInfo: false));
                WaitForHome(RefreshReason.PostResult, TimeSpan.Zero, token).Forget();
                break;
            case RefreshReason.EventEnded:
                WaitForResult(token);
                break;
            default:
                RefreshLeaderboardState(token).Forget();
                break;
        }
    }

    /// <summary>Reloads the player's rank.</summary>
    public void RefreshPosition(RefreshReason reason)
    {
        if (!UserData.LeaderboardUnlocked.Value)
        {
            positionProperty.Value = default;
            return;
        }

        var token = TokenHelper.ResetTokenSourceAsLinked(ref refreshingPositionTokenSource, Lifetime);
        RunAsync(async () =>
        {
            positionProperty.Value = await LoadPosition(token);
            if (!positionProperty.Value.HasValue)
            {
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
            }
        }).Forget();
    }

    /// <summary>Tells the rank that a list has just shown, without asking the server.</summary>
    public void FakeRefreshPosition(int rank) => positionProperty.OnNext(new LeaderboardPosition(rank, IsResult: false));

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref refreshingTokenSource);
        TokenHelper.DisposeTokenSource(ref refreshingPositionTokenSource);
        base.Dispose();
    }

    /// <summary>The seconds before the next try, or null for none.</summary>
    internal int? IsInRetryState(LeaderboardInfo info)
    {
        switch (info)
        {
            case { HasValue: false }:
                return null;
            case { State: LeaderboardState.None }:
                retryAttempts = 0;
                return info.NextPeriodInfo.HasValue && (int)(info.NextPeriodInfo.PeriodStartTime - Now).TotalSeconds is >= 0 and var wait
                    ? wait
                    : null;
            case { State: LeaderboardState.ServerMaintenance or LeaderboardState.ServiceError or LeaderboardState.InnerError }:
                retryAttempts++;
                return 1 << Math.Min(retryAttempts, MaxRetryExponent);
            case { State: LeaderboardState.ResultDisplayed }:
                return retryAttempts != 0 ? 1 << Math.Min(retryAttempts, MaxRetryExponent) : null;
            default:
                retryAttempts = 0;
                return null;
        }
    }

    protected override void InitializeController()
    {
        // A request for notifications is granted once, then forgotten, so that the player's later choice stands.
        UserData.LeaderboardNotificationsEnableRequired.WhereTrue().Subscribe(_ =>
        {
            UserData.LeaderboardNotificationsEnabled = true;
            UserData.LeaderboardNotificationsEnableRequired.Value = false;
        }).AddTo(Disposable);

        Reasons().Subscribe(RefreshData).AddTo(Disposable);
        ScoreSubscriptions();
        Navigation();
    }

    private Observable<RefreshReason> Reasons()
    {
        var unlocked = UserData.LeaderboardUnlocked.SkipWhile(value => value).WhereTrue().Take(1)
            .Select(_ => RefreshReason.LeaderboardUnlocked);
        var firstScore = scoreProperty.Where(score => score is { HasValue: true, IsSync: true }
            && infoProperty.Value.State == LeaderboardState.NotInGroup).Select(_ => RefreshReason.FirstScore);
        var eventUpdate = Events.ActualEvent.Where(actual => !(actual.IsActive(Now) && actual.Type == WordGameEventType.Leaderboard
            && infoProperty.Value.State == LeaderboardState.NotInGroup)).Select(_ => RefreshReason.EventUpdate);
        var retry = infoProperty.Select(info => IsInRetryState(info) is { } seconds
            ? Observable.Timer(TimeSpan.FromSeconds(seconds)).Select(_ => RefreshReason.Retry)
            : Observable.Empty<RefreshReason>()).Switch();
        var trouble = serviceUpdateStream.Values.Select(reason => reason switch
        {
            ServiceUpdateReason.ServiceError => RefreshReason.ServiceError,
            ServiceUpdateReason.ServerMaintenance => RefreshReason.ServerMaintenance,
            _ => RefreshReason.Retry,
        });
        return Observable.Merge(unlocked, firstScore, eventUpdate, EventEnds(), retry, trouble);
    }

    /// <summary>
    /// Once each time the tournament event's time runs out: at its end, or at its period's end, or at once when a snapshot that
    /// is not in trouble knows of no running period. A single timer waits for it, so nothing ticks meanwhile.
    /// </summary>
    private Observable<RefreshReason> EventEnds() => Events.ActualEvent
        .CombineLatest(infoProperty, TimeLeftRunsOut)
        .Select(end => end is var (key, at) ? RunsOut(key, at) : Observable.Return((Key: "", Over: false)))
        .Switch()
        .DistinctUntilChanged()
        .Where(end => end.Over)
        .Select(_ => RefreshReason.EventEnded);

    private Observable<(string Key, bool Over)> RunsOut(string key, DateTime at) => Observable.Return((key, false))
        .Concat(Observable.Timer(at > Now ? at - Now : TimeSpan.Zero).Select(_ => (key, true)));

    private (string Key, DateTime At)? TimeLeftRunsOut(EventData<WordGameEventType, WordGameEventTheme> actual, LeaderboardInfo info)
    {
        if (actual is not { HasValue: true, Type: WordGameEventType.Leaderboard })
        {
            return null;
        }

        var key = $"{actual.Id} {actual.BeginDate:O}";
        var period = info.CurrentPeriodInfo;
        if (!info.HasValue || period.IsErrorStatus)
        {
            return (key, actual.EndDate);
        }

        return (key, !period.IsAlive(Now) ? Now : period.PeriodEndTime < actual.EndDate ? period.PeriodEndTime : actual.EndDate);
    }

    private void SetInfo(LeaderboardInfo info)
    {
        CountTournament(info);
        infoProperty.OnNext(info);
    }

    // A period that the player plays in counts as one more tournament, before anyone hears of it: the achievements read the count.
    private void CountTournament(LeaderboardInfo info)
    {
        if (info is { State: LeaderboardState.InGroup, CurrentPeriodInfo: { HasValue: true, Id: var period } }
            && period != UserData.LastCountedLeaderboardPeriod)
        {
            UserData.LastCountedLeaderboardPeriod = period;
            UserData.NbLeaderboardSeen++;
        }
    }

    private void WaitForResult(CancellationToken token)
    {
        SetInfo(new LeaderboardInfo(LeaderboardState.WaitForResult));
        WaitForHome(RefreshReason.LoadResult, ResultPollDelay, token).Forget();
    }

    private async Task WaitForHome(RefreshReason reason, TimeSpan delay, CancellationToken token)
    {
        if (delay > TimeSpan.Zero)
        {
            await common.Loop.Delay(delay, token);
        }

        await common.NavigationManager.States.Where(state => state.HasValue && state.Current!.Id == ViewEntityId.Home).NextAsync(token);
        RefreshData(reason);
    }

    private async Task RefreshLeaderboardState(CancellationToken token)
    {
        try
        {
            await RefreshLeaderboardStateCore(token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            SetInfo(new LeaderboardInfo(LeaderboardState.InnerError));
            Debug.LogException(exception);
        }
    }

    private async Task RefreshLeaderboardStateCore(CancellationToken token)
    {
        if (!userInfoProperty.Value.HasValue && await RefreshUserInfoState(token) is { HasValue: true } failed)
        {
            positionProperty.Value = default;
            SetInfo(failed);
            return;
        }

        var statusResult = await individualLeaderboardService.GetUserStatusAsync(null, token);
        token.ThrowIfCancellationRequested();
        if (Read(statusResult, "GetUserStatus", out var status) is { HasValue: true } statusFailed)
        {
            positionProperty.Value = default;
            SetInfo(statusFailed);
            return;
        }

        var hasPreviousResult = status!.UserStatus.HasFlag(UserStatus.PreviousPeriodResultAvailable);
        var isInGroup = status.UserStatus.HasFlag(UserStatus.AlreadyInGroupThisPeriod);
        if (status.UserStatus.HasFlag(UserStatus.GroupIsComputing))
        {
            WaitForResult(token);
            return;
        }

        var resultShown = false;
        if (hasPreviousResult)
        {
            var seasons = status.PendingResultSeasonIds ?? [];
            if (seasons.Length == 0)
            {
                Debug.LogException(new InvalidOperationException("No seasonId for pending result"));
                positionProperty.Value = default;
                SetInfo(new LeaderboardInfo(LeaderboardState.InnerError));
                return;
            }

            var actual = status.PendingResults[seasons.Length - 1];
            var hasActivePeriod = isInGroup;
            if (isInGroup)
            {
                var running = await GetCurrentPeriod(token);
                if (running == null)
                {
                    isInGroup = false;
                }
                else
                {
                    hasActivePeriod = running.Id != actual.PeriodId && running.RemainingTime > ActivePeriodOutweighsResult;
                }
            }

            SettleLeftoverClaim(hasActivePeriod ? null : actual.SeasonId);
            if (hasActivePeriod)
            {
                MarkDisplayed(seasons, seasons.Length);
            }
            else
            {
                MarkDisplayed(seasons, seasons.Length - 1);
                var info = await LoadResult(actual.SeasonId, token);
                positionProperty.Value = info.ResultInfo.HasValue
                    ? new LeaderboardPosition(info.ResultInfo.UserPosition, IsResult: true)
                    : default;
                SetInfo(info);
                resultShown = true;
            }
        }

        if (!resultShown)
        {
            SettleLeftoverClaim(null);
            var info = await GetCurrentSeasonInfo(isInGroup, token);
            if (info.State == LeaderboardState.NotInEvent && IsHome)
            {
                SetInfo(info);
                Events.Refresh();
                if (IsInLeaderboardEvent)
                {
                    info = new LeaderboardInfo(info, LeaderboardState.NotInGroup, copyPeriodInfo: true);
                }
            }

            positionProperty.Value = info.State == LeaderboardState.InGroup ? await LoadPosition(token) : default;
            SetInfo(info);
        }

        token.ThrowIfCancellationRequested();
        if (scoreProperty.Value is not { HasValue: true, IsSync: true })
        {
            scoreProperty.OnNext(new LeaderboardScore(IsSync: true, (int)Math.Round(status.Score, MidpointRounding.ToEven)));
        }

        // The events' rules read the tournament, so they are weighed again with what is now known.
        Events.Refresh();
    }

    private bool IsHome => common.ActiveView.Value == ViewEntityId.Home;

    /// <summary>Marks the older results that the player will not be shown, once a run: each refresh sees them until the server has.</summary>
    private void MarkDisplayed(int[] seasons, int count)
    {
        foreach (var seasonId in seasons.Take(count).Where(seasonsMarked.Add))
        {
            MarkDisplayedAsync(seasonId).Forget();
        }
    }

    private async Task MarkDisplayedAsync(int seasonId)
    {
        var result = await individualLeaderboardService.SetResultDisplayedAsync(seasonId, Lifetime);

        // A mark that never reached the server is sent again by a later refresh; one that it refused would be refused again.
        if (result.TryGetErr(out var error) && error.IsUnreachable)
        {
            seasonsMarked.Remove(seasonId);
        }
    }

    private async Task<LeaderboardInfo> RefreshUserInfoState(CancellationToken token)
    {
        var result = await userService.GetUserIdAsync(token);
        token.ThrowIfCancellationRequested();
        if (Read(result, "GetUserId", out var userId) is { HasValue: true } failed)
        {
            return failed;
        }

        userInfoProperty.Value = new UserInfo(userId!);
        return default;
    }

    private async Task<Tavrel.GameServices.Leaderboard.Models.CurrentPeriodInfo?> GetCurrentPeriod(CancellationToken token)
    {
        var result = await configurationService.GetCurrentSeasonInfoAsync(LeaderboardType.Individual, token);
        token.ThrowIfCancellationRequested();
        return result.Type == ResultType.Ok ? result.Unwrap()?.CurrentPeriod : null;
    }

    private async Task<LeaderboardInfo> GetCurrentSeasonInfo(bool isInGroup, CancellationToken token)
    {
        var result = await configurationService.GetCurrentSeasonInfoAsync(LeaderboardType.Individual, token);
        token.ThrowIfCancellationRequested();
        if (result.Type == ResultType.Err && result.UnwrapErr().Error == GetCurrentSeasonInfoError.NoActiveSeason)
        {
            return await LoadNextSeasonInfo(token);
        }

        if (Read(result, "GetCurrentSeasonInfo", out var season, CurrentSeasonState) is { HasValue: true } failed)
        {
            return failed;
        }

        return season switch
        {
            { CurrentPeriod: { } period } => new LeaderboardInfo(
                season.Season, new CurrentPeriodInfo(Now + period.RemainingTime, period.Id), IsInLeaderboardEvent, isInGroup),
            { NextPeriod: { } next } => new LeaderboardInfo(season.Season, new NextPeriodInfo(Now + next.TimeToStart, next.Duration)),
            _ => new LeaderboardInfo(LeaderboardState.None),
        };
    }

    private async Task<LeaderboardInfo> LoadNextSeasonInfo(CancellationToken token)
    {
        var result = await configurationService.GetNextSeasonInfoAsync(LeaderboardType.Individual, token);
        token.ThrowIfCancellationRequested();
        if (result.Type == ResultType.Err && result.UnwrapErr().Error == GetNextSeasonInfoError.NoNextSeason)
        {
            return new LeaderboardInfo(LeaderboardState.None);
        }

        if (Read(result, "GetNextSeasonInfo", out var next) is { HasValue: true } failed)
        {
            return failed;
        }

        return next!.Periods is [var first, ..]
            ? new LeaderboardInfo(new NextPeriodInfo(Now + next.TimeToStart, first.EndDate - first.StartDate))
            : new LeaderboardInfo(LeaderboardState.None);
    }

    private async Task<LeaderboardInfo> LoadResult(int seasonId, CancellationToken token)
    {
        if (!userInfoProperty.Value.HasValue && await RefreshUserInfoState(token) is { HasValue: true } failed)
        {
            return failed;
        }

        var seasonResult = await configurationService.GetSeasonInfoAsync(seasonId, token);
        token.ThrowIfCancellationRequested();
        if (Read(seasonResult, "GetSeasonInfo", out var season) is { HasValue: true } seasonFailed)
        {
            return seasonFailed;
        }

        var lastResult = await individualLeaderboardService.GetLastPeriodResultAsync(seasonId, token);
        token.ThrowIfCancellationRequested();
        if (Read(lastResult, "GetLastPeriodResult", out var result) is { HasValue: true } resultFailed)
        {
            return resultFailed;
        }

        var scores = result!.Scores ?? [];
        var index = Array.FindIndex(scores, score => score.UserId == userInfoProperty.Value.UserId);
        if (index < 0)
        {
            Debug.LogException(new InvalidOperationException("Cannot find user in result"));
            return new LeaderboardInfo(LeaderboardState.InnerError);
        }

        return new LeaderboardInfo(season!, new LeaderboardResultInfo(scores.Length, scores[index], index + 1));
    }

    private async Task<LeaderboardPosition> LoadPosition(CancellationToken token)
    {
        var result = await individualLeaderboardService.GetCurrentGroupUserInfoAsync(token);
        token.ThrowIfCancellationRequested();
        if (result.TryGetErr(out var error))
        {
            // A period that turned over since the status was read has no rank of the player's yet: the next refresh finds it.
            if (error.Error == GetCurrentGroupUserInfoError.UserHasNotPlayedThisPeriod)
            {
                Debug.LogWarning(error);
            }
            else
            {
                Debug.LogError(error);
            }

            return default;
        }

        return result.Type == ResultType.Ok && result.Unwrap() is { } info ? new LeaderboardPosition(info.Rank, IsResult: false) : default;
    }

    private static LeaderboardState CurrentSeasonState(GetCurrentSeasonInfoError error) => error switch
    {
        GetCurrentSeasonInfoError.NoActiveSeason or GetCurrentSeasonInfoError.NoActivePeriod => LeaderboardState.None,
        GetCurrentSeasonInfoError.ServiceUnavailable => LeaderboardState.ServerMaintenance,
        GetCurrentSeasonInfoError.InnerException => LeaderboardState.ServiceError,
        _ => LeaderboardState.InnerError,
    };

    /// <summary>The 997, 998 and 999 that every call shares; anything else is an inner error.</summary>
    private static LeaderboardState CommonState<TError>(TError error) where TError : struct, Enum => Convert.ToInt32(error, CultureInfo.InvariantCulture) switch
    {
        998 => LeaderboardState.ServerMaintenance,
        999 => LeaderboardState.ServiceError,
        _ => LeaderboardState.InnerError,
    };

    /// <summary>
    /// The answer's value, or the snapshot that its failure leads to: the error is logged and mapped, an answer that cannot be read
    /// is an inner error.
    /// </summary>
    private static LeaderboardInfo Read<T, TError>(
        Result<T, ClientBundleError<TError>> result, string context, out T? value, Func<TError, LeaderboardState>? map = null)
        where TError : struct, Enum
    {
        value = default;
        if (result.Type == ResultType.Err)
        {
            var error = result.UnwrapErr();
            Debug.LogError(error);
            return new LeaderboardInfo((map ?? CommonState)(error.Error));
        }

        if (result.Type != ResultType.Ok || result.Unwrap() is not { } ok)
        {
            return ManageUnwrapError(context);
        }

        value = ok;
        return default;
    }

    private static LeaderboardInfo ManageUnwrapError(string context)
    {
        Debug.LogException(new InvalidOperationException("Cannot read " + context + " response"));
        return new LeaderboardInfo(LeaderboardState.InnerError);
    }

    private static async Task RunAsync(Func<Task> run)
    {
        try
        {
            await run();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
