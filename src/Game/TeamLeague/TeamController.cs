using Leaderboard.Streams;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Services;
using Tavrel.GameServices.User;

namespace TeamLeague;

/// <summary>
/// The one source of the player's team and of its league: it follows the team and league services through a stream of refresh
/// reasons, and publishes what it learns for the screens, buttons and popups to read.
/// </summary>
public sealed partial class TeamController(
    CommonInjectables commonInjectables,
    ITeamService teamService,
    ITeamLeaderboardService teamLeaderboardService,
    IUserService userService,
    ILeaderboardConfigurationService configurationService,
    IServiceUpdateStream serviceUpdateStream,
    ILevelCompleteStream levelCompleteStream,
    WallClock clock) : AbstractController<TeamController>
{
    public const string FirstLevelForTeamEvent = "first_level_for_league_event";

    private static readonly TimeSpan ResultPoll = TimeSpan.FromSeconds(2);
    private const int LongestBackOffExponent = 6;

    private readonly PublishedRecord<TeamInfo> infoProperty = new();
    private readonly PublishedRecord<TeamLeagueScoreInfo> scoreInfoProperty = new();
    private readonly CancellationTokenSource source = new();
    private CancellationTokenSource? refreshingTokenSource;
    private CancellationTokenSource? increasingScoreTokenSource;
    private CancellationTokenSource? updatingHighestLevelTokenSource;
    private int retryAttempts;

    /// <summary>The player's team and its league situation.</summary>
    public IPublishedRecord<TeamInfo> Info => infoProperty;

    /// <summary>The player's own points in the running period.</summary>
    public IPublishedRecord<TeamLeagueScoreInfo> ScoreInfo => scoreInfoProperty;

    private UserData UserData => commonInjectables.UserData;

    private DateTime Now => clock.UtcNow;

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref refreshingTokenSource);
        TokenHelper.DisposeTokenSource(ref increasingScoreTokenSource);
        TokenHelper.DisposeTokenSource(ref updatingHighestLevelTokenSource);
        source.Cancel();
        source.Dispose();
        base.Dispose();
        infoProperty.Dispose();
        scoreInfoProperty.Dispose();
    }

    public void RefreshData(RefreshReason reason)
    {
        if (!UserData.TeamUnlocked.Value)
        {
            SetInfo(new TeamInfo(TeamState.None));
            return;
        }

        if (CheckWaitingState(TeamLeaderboardState.ResultDisplayed, RefreshReason.PostResult, reason))
        {
            return;
        }

        switch (reason)
        {
            case RefreshReason.ServerMaintenance:
                SetInfo(new TeamInfo(TeamState.ServerMaintenance));
                return;
            case RefreshReason.ServiceError:
                SetInfo(new TeamInfo(TeamState.ServiceError));
                return;
        }

        var token = TokenHelper.ResetTokenSourceAsLinked(ref refreshingTokenSource, source.Token);
        if (reason == RefreshReason.CurrentPeriodTimeout)
        {
            SetInfo(new TeamInfo(infoProperty.Value, TeamLeaderboardState.WaitForResult, false, false, Now));
        }
        else if (reason == RefreshReason.ResultDisplayed)
        {
            var current = infoProperty.Value;
            if (!current.HasValue || current.State != TeamState.Online || !current.LeagueInfo.HasValue
                || current.LeagueInfo.State != TeamLeaderboardState.HasResult)
            {
                Debug.LogException(new InvalidOperationException(
                    "Set RefreshReason.ResultClaimed when not in TeamLeaderboardState.ResultReceived, actual is "
                    + current.LeagueInfo.State + ", skip refresh"));
                return;
            }

            SetInfo(new TeamInfo(current, TeamLeaderboardState.ResultDisplayed, false, false, Now));
            WaitForHome((RefreshReason.PostResult, TimeSpan.Zero, token)).Forget();
            return;
        }

        RefreshTeamState(token).Forget();
    }

    protected override void InitializeController()
    {
        var userData = UserData;
        var firstLevel = commonInjectables.RemoteConfigStream.Values.Select(config => config.GetLong(FirstLevelForTeamEvent));
        userData.HighestUnlockedMainLevel.CombineLatest(firstLevel, (level, first) => level >= first)
            .Subscribe(reached => userData.TeamUnlocked.Value = userData.TeamUnlocked.Value || reached)
            .AddTo(Disposable);

        var retries = infoProperty.Values.Select(RetryTimer).Switch().Select(_ => RefreshReason.Retry);
        var periodEnds = infoProperty.Values.Select(PeriodTimer).Switch();

        var firstScores = levelCompleteStream.Values.Where(Counts).SelectAwait(
            async (_, _) =>
            {
                await IncrementScore(TokenHelper.ResetTokenSourceAsLinked(ref increasingScoreTokenSource, source.Token));
                return infoProperty.Value.LeagueInfo.State;
            },
            AwaitOperation.Switch)
            .Where(state => state == TeamLeaderboardState.ActiveButNotRegistered)
            .Select(_ => RefreshReason.FirstScore);

        userData.HighestUnlockedMainLevel.CombineLatest(userData.HighestUnlockedExpertLevel, Math.Max).Take(1)
            .Subscribe(level =>
            {
                var token = TokenHelper.ResetTokenSourceAsLinked(ref updatingHighestLevelTokenSource, source.Token);
                teamService.SetMemberLevelAsync(level, token).Forget();
            })
            .AddTo(Disposable);

        var unlocked = userData.TeamUnlocked.SkipWhile(flag => flag).Where(flag => flag).Take(1).Select(_ => RefreshReason.TeamUnlocked);
        var troubles = serviceUpdateStream.Values.Select(GetRefreshReasonFromServiceUpdateReason);

        Observable.Merge(firstScores, unlocked, retries, periodEnds, troubles)
            .Prepend(RefreshReason.Init)
            .Subscribe(RefreshData)
            .AddTo(Disposable);

        InitializeNavigation();
    }

    private static RefreshReason GetRefreshReasonFromServiceUpdateReason(ServiceUpdateReason reason) => reason switch
    {
        ServiceUpdateReason.ServiceError => RefreshReason.ServiceError,
        ServiceUpdateReason.ServerMaintenance => RefreshReason.ServerMaintenance,
        ServiceUpdateReason.NotInTeam => RefreshReason.TeamQuit,
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    private Observable<Unit> RetryTimer(TeamInfo info)
    {
        if (info.LeagueInfo.NextPeriodStartDateTime is { } start)
        {
            return Observable.Timer(Max(start - Now, TimeSpan.Zero));
        }

        var delay = IsInRetryState(info);
        return delay < 0 ? Observable.Empty<Unit>() : Observable.Timer(TimeSpan.FromSeconds(delay));
    }

    private Observable<RefreshReason> PeriodTimer(TeamInfo info)
    {
        if (!info.HasValue || !info.LeagueInfo.HasValue)
        {
            return Observable.Empty<RefreshReason>();
        }

        if (info.LeagueInfo.State == TeamLeaderboardState.WaitForResult)
        {
            return Observable.Interval(ResultPoll).Where(_ => refreshingTokenSource == null).Select(_ => RefreshReason.LoadResult);
        }

        return info.LeagueInfo.CurrentPeriodEndPeriodDateTime is { } end
            ? Observable.Timer(Max(end - Now, TimeSpan.Zero)).Select(_ => RefreshReason.CurrentPeriodTimeout)
            : Observable.Empty<RefreshReason>();
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    private float IsInRetryState(TeamInfo info)
    {
        if (info.HasValue && info.State is TeamState.ServerMaintenance or TeamState.ServiceError or TeamState.InnerError)
        {
            retryAttempts++;
            return MathF.Pow(2, Math.Min(retryAttempts, LongestBackOffExponent));
        }

        retryAttempts = 0;
        return float.MinValue;
    }

    private bool CheckWaitingState(TeamLeaderboardState filteringState, RefreshReason filteringReason, RefreshReason actualReason)
    {
        var info = infoProperty.Value;
        return infoProperty.HasValue && info.LeagueInfo.HasValue && info.LeagueInfo.State == filteringState
            && actualReason != filteringReason && actualReason != RefreshReason.Debug;
    }

    private async Task WaitForHome((RefreshReason Reason, TimeSpan Delay, CancellationToken Token) wait)
    {
        try
        {
            if (wait.Delay > TimeSpan.Zero)
            {
                await commonInjectables.Loop.Delay(wait.Delay, wait.Token);
            }

            await commonInjectables.NavigationManager.States.Where(state => state.Current?.Id == ViewEntityId.Home)
                .FirstAsync(wait.Token);
            wait.Token.ThrowIfCancellationRequested();
            RefreshData(wait.Reason);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            TokenHelper.DisposeTokenSourceIfMatchesToken(ref refreshingTokenSource, wait.Token);
        }
    }

    private void SetInfo(TeamInfo info)
    {
        infoProperty.Publish(info);
        SettleLeftoverClaim(info);
    }

    private void SetScoreInfoNoSynced()
    {
        if (scoreInfoProperty.Value is { HasValue: true, IsScoreSync: true } score)
        {
            scoreInfoProperty.Publish(new TeamLeagueScoreInfo(score.Score, isScoreSync: false, score.IsAllowed));
        }
    }
}
