using Tavrel.GameServices;
using Tavrel.GameServices.Team.Models;

namespace TeamLeague;

// What the team screens call after their own requests, the home checks, and the home screen's team and league buttons.
public sealed partial class TeamController
{
    private static readonly TimeSpan LongestWaitForState = TimeSpan.FromSeconds(4);

    /// <summary>Set by the container, since the league screen needs this controller in turn.</summary>
    public required Lazy<LeagueViewEntity> LeagueViewEntity { private get; init; }

    public required Lazy<LeagueEventPopupFlowEntity> LeagueEventPopupEntity { private get; init; }

    public required Lazy<IShowPopupFlowStream<LeagueEventPopupFlowEntity, LeagueEventPopupFlowExposer>> ShowTeamEventPopup
    {
        private get;
        init;
    }

    public required Lazy<HomeViewExposer> HomeViewExposer { private get; init; }

    public void JoinTeam(TeamBasicInfo teamBasicInfo)
    {
        SetInfo(new TeamInfo(teamBasicInfo, isLeader: false));
        RefreshData(RefreshReason.TeamJoined);
    }

    public void CreateTeam(TeamFullInfo teamFullInfo)
    {
        SetInfo(new TeamInfo(teamFullInfo, isLeader: true));
        RefreshData(RefreshReason.TeamJoined);
    }

    public void QuitTeam()
    {
        SetInfo(new TeamInfo(TeamState.Online));
        RefreshData(RefreshReason.TeamQuit);
    }

    /// <summary>Publishes the leader's edits as they stand, without asking the service.</summary>
    public void FakeRefresh(TeamFullInfo teamFullInfo, bool isLeader, TeamLeagueInfo teamLeagueInfo) =>
        SetInfo(new TeamInfo(teamFullInfo, isLeader, teamLeagueInfo));

    public async Task<Result<ClientBundleError<KickTeamMemberError>>> ExcludeMemberAsync(string userId, CancellationToken token)
    {
        var result = await teamService.KickTeamMemberAsync(userId, token);
        token.ThrowIfCancellationRequested();
        return result;
    }

    public bool IsLeader() => infoProperty.HasValue && infoProperty.Value.IsLeader == true;

    /// <summary>The team tutorial, once per player; null when it is not due.</summary>
    public Observable<Unit>? CheckTeamTutorial()
    {
        if (UserData.TeamTutorialViewed || !UserData.TeamUnlocked.Value)
        {
            return null;
        }

        // The tutorial belongs to the team screen, which may not be built into this scene.
        if (FeatureLookup.Popup(commonInjectables.Container, PopupFlowEntityId.TeamTutorial) is not { } tutorial)
        {
            return null;
        }

        UserData.TeamTutorialViewed = true;
        return tutorial.DisplayAndGetClosedStream();
    }

    /// <summary>The invitation to a new league period, with its id; the caller stores the id as seen.</summary>
    public Observable<(long PeriodId, bool Accepted)>? CheckLeagueEvent()
    {
        if (!infoProperty.HasValue || !infoProperty.Value.LeagueInfo.HasValue || infoProperty.Value.LeagueInfo.PeriodInfo is not { } period)
        {
            return null;
        }

        if (period.Id == UserData.LastSeenLeagueEvent)
        {
            return null;
        }

        return LeagueEventPopupEntity.Value.DisplayPopup(default).Select(accepted => (period.Id, accepted));
    }

    private void InitializeNavigation()
    {
        var home = HomeViewExposer.Value;
        var clicks = Observable.Merge(
            home.TeamButton.Clicked.Select(_ => ViewEntityId.Team),
            home.LeagueButton.Clicked.Select(_ => ViewEntityId.League));
        clicks.SelectAwait(WaitForKnownState, AwaitOperation.Switch)
            .Subscribe(OpenFromHome)
            .AddTo(Disposable);
    }

    private async ValueTask<ViewEntityId> WaitForKnownState(ViewEntityId id, CancellationToken token)
    {
        var input = commonInjectables.NavigationBlockedStream;
        input.BlockNavigation(true);
        try
        {
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, source.Token);
            var known = infoProperty.Values.Where(info => info.State != TeamState.Unknown).FirstAsync(linked.Token);
            await Task.WhenAny(known, commonInjectables.Loop.Delay(LongestWaitForState, linked.Token));
            linked.Cancel();
        }
        finally
        {
            input.BlockNavigation(false);
        }

        return id;
    }

    private void OpenFromHome(ViewEntityId id)
    {
        var info = infoProperty.Value;
        switch (info.State)
        {
            case TeamState.Unknown or TeamState.ServiceError or TeamState.InnerError:
                ShowMessage(Texts.Tournament.GenericServiceError);
                return;
            case TeamState.ServerMaintenance:
                ShowMessage(Texts.Tournament.GenericServiceMaintenance);
                return;
            case TeamState.None:
                return;
            case TeamState.Online:
                break;
            default:
                Debug.LogException(new InvalidOperationException($"Try to open team when bad state {info}"));
                return;
        }

        if (id == ViewEntityId.Team)
        {
            FeatureLookup.Screen(commonInjectables.Container, ViewEntityId.Team)?.TryToGoTo();
            return;
        }

        switch (info.LeagueInfo.State)
        {
            case TeamLeaderboardState.Unknown or TeamLeaderboardState.None or TeamLeaderboardState.WaitForResult
                or TeamLeaderboardState.ResultDisplayed:
                return;
            case TeamLeaderboardState.Active or TeamLeaderboardState.HasResult:
                LeagueViewEntity.Value.TryToGoTo(info);
                return;
            case TeamLeaderboardState.ActiveButNotRegistered:
                if (info.LeagueInfo.PeriodInfo is { } period && period.Id != UserData.LastSeenLeagueEvent)
                {
                    UserData.LastSeenLeagueEvent = period.Id;
                }

                ShowTeamEventPopup.Value.OnNext(Unit.Default);
                return;
            default:
                Debug.LogException(new InvalidOperationException($"Try to open league when bad state {info}"));
                return;
        }
    }

    private void ShowMessage(LocalizedText message) =>
        commonInjectables.Container.Resolve<SimpleMessageHighPriorityPopupFlowEntity>().DisplayMessage(message)
            .Subscribe().AddTo(Disposable);
}
