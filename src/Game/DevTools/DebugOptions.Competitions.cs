using System.Globalization;
using EventManager.WordGame;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Streams;
using TeamLeague;
using Teams;

namespace DevTools;

// Options of the live events, the tournament, the team, the avatars and the collection; the reward overrides are kept for the result
// views to read.
public sealed partial class DebugOptions
{
    private TeamTabGroupId selectTeamTabGroupId;

    [DebugCategory("Event")]
    public string Event => Live<WordGameEventManager>() is { HasValue: true } events ? $"{events.Value}" : "";

    [DebugCategory("Event")]
    public WordGameEventType EventType { get; set; } = WordGameEventType.Collection;

    [DebugCategory("Event")]
    public WordGameEventTheme EventTheme { get; set; } = WordGameEventTheme.Default;

    [DebugCategory("Event")]
    public string LastRegisterEvent
    {
        get => Profile?.LastRegisteredEventDate.ToString("d", CultureInfo.CurrentCulture) ?? "";
        set
        {
            var pattern = CultureInfo.CurrentCulture.DateTimeFormat.ShortDatePattern;
            if (string.IsNullOrEmpty(value))
            {
                Profile?.LastRegisteredEventDate = DateTime.MinValue;
            }
            else if (DateTime.TryParseExact(value, pattern, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date))
            {
                Profile?.LastRegisteredEventDate = date;
            }
        }
    }

    /// <summary>From 0 up, the coins that the end-of-tournament result shows in place of the real reward.</summary>
    [DebugCategory("Leaderboard")]
    public int CoinsRewardDisplayOverride { get; set; } = -1;

    [DebugCategory("Leaderboard")]
    public int TrophiesRewardDisplayOverride { get; set; } = -1;

    [DebugCategory("Leaderboard")]
    public void GoToLeaderBoard() => Controller?.GoTo(ViewEntityId.Leaderboard);

    [DebugCategory("Leaderboard")]
    public void ResetLeaderboardTutorial() => Profile?.TournamentTutorialViewed = false;

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardHelpPopup() => Controller?.DisplayPopup(PopupFlowEntityId.LeaderboardHelp);

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardEndTournamentPopup() => Controller?.OpenLeaderboardEndTournamentPopup();

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardPseudoChangePopup() => Controller?.DisplayPopup(PopupFlowEntityId.LeaderboardPseudoChange);

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardPseudoChangeWithAvatarsPopup() =>
        Controller?.DisplayPopup(PopupFlowEntityId.LeaderboardPseudoChangeWithAvatars);

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardEventPopup() => Controller?.DisplayPopup(PopupFlowEntityId.LeaderboardEvent);

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardNotificationsPopup() => Controller?.DisplayPopup(PopupFlowEntityId.LeaderboardNotifications);

    [DebugCategory("Leaderboard")]
    public void OpenLeaderBoardGameboardTutorialPopup() => Controller?.DisplayPopup(PopupFlowEntityId.LeaderboardGameboardTuto);

    [DebugCategory("Leaderboard")]
    public string LeaderboardState => Live<LeaderBoardController>()?.Info.CurrentValue.ToString() ?? "";

    [DebugCategory("Leaderboard")]
    public string LeaderboardPosition =>
        Live<LeaderBoardController>()?.Position.CurrentValue.Position.ToString(CultureInfo.CurrentCulture) ?? "";

    [DebugCategory("Leaderboard")]
    public string LeaderboardCupCount =>
        Live<LeaderBoardCupController>()?.CupCount.CurrentValue.Count.ToString(CultureInfo.CurrentCulture) ?? "";

    [DebugCategory("Leaderboard")]
    public string SeasonName => Live<LeaderBoardController>()?.Info.CurrentValue.SeasonName ?? "";

    [DebugCategory("Leaderboard")]
    public void ForceRefreshLeaderboard() => Live<LeaderBoardController>()?.RefreshData(RefreshReason.Debug);

    /// <summary>The tournament's reward as its result shows it: an override of 0 or more stands for its part of the reward.</summary>
    public LeaderboardReward ShownTournamentReward(LeaderboardReward reward) =>
        new(Shown(CoinsRewardDisplayOverride, reward.CoinsCurrency), Shown(TrophiesRewardDisplayOverride, reward.EventCurrency));

    /// <summary>The team's reward from which the league's result works out what it shows.</summary>
    public LeaderboardReward ShownLeagueReward(LeaderboardReward reward) =>
        new(
            Shown(LeagueCoinsRewardDisplayOverride, reward.CoinsCurrency),
            Shown(LeagueWateringCansRewardDisplayOverride, reward.EventCurrency));

    [DebugCategory("Team")]
    public void DebugServiceUpdateServerMaintenance() => Controller?.DebugServiceUpdate(ServiceUpdateReason.ServerMaintenance);

    [DebugCategory("Team")]
    public void DebugServiceUpdateServiceError() => Controller?.DebugServiceUpdate(ServiceUpdateReason.ServiceError);

    [DebugCategory("Team")]
    public int LeagueCoinsRewardDisplayOverride { get; set; } = -1;

    [DebugCategory("Team")]
    public int LeagueWateringCansRewardDisplayOverride { get; set; } = -1;

    [DebugCategory("Team")]
    public string TeamState => Live<TeamController>()?.Info.Value.State.ToString() ?? "";

    [DebugCategory("Team")]
    public string TeamLeaderboardState => Live<TeamController>()?.Info.Value.LeagueInfo.State.ToString() ?? "";

    [DebugCategory("Team")]
    public string TeamLeagueLocalScore => Live<TeamController>()?.ScoreInfo is { HasValue: true, Value: var score }
        ? string.Format(CultureInfo.CurrentCulture, "{0}{1}", score.Score, score.IsScoreSync ? " sync" : "")
        : "";

    [DebugCategory("Team")]
    public string TeamName => Live<TeamController>()?.Info.Value.BasicInfo?.Name ?? "";

    [DebugCategory("Team")]
    public void ForceRefreshTeam() => Live<TeamController>()?.RefreshData(TeamController.RefreshReason.Debug);

    [DebugCategory("Team")]
    public void GoToTeam() => Controller?.GoTo(ViewEntityId.Team);

    [DebugCategory("Team")]
    public void QuitTeam() => Controller?.QuitTeam();

    [DebugCategory("Team")]
    public TeamTabGroupId CurrentTeamTabGroupId => Live<TeamTabsController>()?.GetCurrentTabGroupId() ?? TeamTabGroupId.None;

    [DebugCategory("Team")]
    public TeamTabGroupId SelectTeamTabGroupId
    {
        get => selectTeamTabGroupId;
        set
        {
            selectTeamTabGroupId = value;
            Live<TeamTabsController>()?.ChangeTabGroup(value);
        }
    }

    [DebugCategory("Team")]
    public void OpenLeagueEndTournamentPopup() => Controller?.OpenLeagueEndTournamentPopup();

    [DebugCategory("Avatar")]
    public void GoToAvatar() => Controller?.GoTo(ViewEntityId.Avatar);

    [DebugCategory("Avatar")]
    public void OpenAvatarHelpPopup() => Controller?.DisplayPopup(PopupFlowEntityId.AvatarHelp);

    [DebugCategory("Avatar")]
    public void ShowAvatarTutorial() => Controller?.OpenLeaderboardTutoToAvatarPopup();

    [DebugCategory("Avatar")]
    public bool AvatarTutorialShow { get => Profile?.AvatarTutorialViewed ?? false; set => Profile?.AvatarTutorialViewed = value; }

    [DebugCategory("Collection")]
    public void ResetCollectionTutorial() => Profile?.NewCollectionExplained = false;

    [DebugCategory("Collection")]
    public void ResetCollectionTutorialSteps() => Profile?.CollectionTutorialStep = 0;

    [DebugCategory("Daily Puzzle")]
    public bool DailyPuzzleMessageShown
    {
        get => Profile?.DailyPuzzleMessageShown ?? false;
        set => Profile?.DailyPuzzleMessageShown = value;
    }

    [DebugCategory("Rating")]
    public bool GameFeedbackShown { get => Profile?.GameFeedbackShown ?? false; set => Profile?.GameFeedbackShown = value; }

    [DebugCategory("Google Play Games")]
    public int NbLeaderboardSeen { get => Profile?.NbLeaderboardSeen ?? 0; set => Profile?.NbLeaderboardSeen = value; }

    private static int Shown(int displayOverride, int real) => displayOverride >= 0 ? displayOverride : real;
}
