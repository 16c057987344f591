using EventManager.WordGame;
using Leaderboard.Popups;
using Tavrel.GameServices.Leaderboard.Models;
using static TeamLeague.TeamController;

namespace TeamLeague;

/// <summary>
/// The league screen: the ranked teams of the team's group and the ranked members of the team. A finished period shows its
/// result first, and the very first visit explains the league.
/// </summary>
public sealed class LeagueViewEntity(
    TeamController teamController,
    LeagueHelpPopupFlowEntity helpPopupFlowEntity,
    LeagueEndPopupFlowEntity leagueEndTournamentPopupEntity,
    WallClock clock,
    WordGameEventManager eventManager) : AddressableViewEntity<LeagueViewExposer>
{
    private readonly CancellationTokenSource source = new();

    public override ViewEntityId Id => ViewEntityId.League;

    /// <summary>The league part of the team with which the screen was last opened.</summary>
    public TeamLeagueInfo CurrentLeagueInfo { get; set; }

    public TeamInfo CurrentTeamInfo { get; set; }

    protected override string Address => "Team/LeagueView";

    private UserData UserData => CommonInjectables.UserData;

    public void TryToGoTo(TeamInfo teamInfo)
    {
        (CurrentLeagueInfo, CurrentTeamInfo) = (teamInfo.LeagueInfo, teamInfo);
        if (GoTo() == TransitionResult.Valid)
        {
            CommonInjectables.SfxController.PlayClick();
        }
    }

    public override void Open(ViewEntity? from)
    {
        ViewExposer.Screen.EventWalletGap.Active = eventManager.HasValue;
        SetHeader();
        base.Open(from);
    }

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        if (ExplainOnFirstVisit(UserData.LeagueHelpViewed, helpPopupFlowEntity.DisplayPopup, () => UserData.LeagueHelpViewed = true))
        {
            return;
        }

        SetHeader();
        if (CurrentLeagueInfo.State != TeamLeaderboardState.HasResult)
        {
            CompleteWithHomeBehind();
        }
        else if (CurrentTeamInfo.LeagueInfo.ResultInfo.MemberScoreStatus == MemberScoreStatus.NotAllowed)
        {
            MarkSilentlyAsync().Forget();
        }
        else
        {
            leagueEndTournamentPopupEntity.CurrentTeamInfo = CurrentTeamInfo;
            leagueEndTournamentPopupEntity.DisplayAndGetClosedStream().Subscribe(_ =>
            {
                ResultShown();
                CompleteWithHomeBehind();
            }).AddTo(Disposable);
        }
    }

    public override void Dispose()
    {
        source.Cancel();
        source.Dispose();
        base.Dispose();
    }

    protected override void InitializeController()
    {
    }

    protected override bool ShouldReleaseWhenGoingTo(ViewEntity to) => to.Id != ViewEntityId.Shop;

    /// <summary>A player whose points did not count sees no popup, but the result is seen all the same.</summary>
    private async Task MarkSilentlyAsync()
    {
        ResultErrorType error;
        try
        {
            error = await leagueEndTournamentPopupEntity.SetResultDisplayed(CurrentLeagueInfo.SeasonId, source.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            error = ResultErrorType.Inner;
        }

        if (error == ResultErrorType.None)
        {
            ResultShown();
        }
        else
        {
            leagueEndTournamentPopupEntity.HandleErrors(error);
        }

        CompleteWithHomeBehind();
    }

    private void ResultShown()
    {
        teamController.RefreshData(RefreshReason.ResultDisplayed);
        CurrentLeagueInfo = TeamLeagueInfo.ChangeState(CurrentLeagueInfo, TeamLeaderboardState.ResultDisplayed, false, false, clock.UtcNow);
    }

    private void SetHeader() => ViewExposer.HeaderText.Text = CurrentLeagueInfo.State == TeamLeaderboardState.HasResult
        ? ViewExposer.LeagueEndedLocalizedString
        : ViewExposer.ExplanationLocalizedString;

    private void CompleteWithHomeBehind() => InformOpenedValidationComplete(overrideFrom: ViewEntityId.Home);
}
