using Leaderboard.Entities;
using Leaderboard.Popups;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using static TeamLeague.TeamController;

namespace TeamLeague;

/// <summary>
/// The end of a league period: the team's rank and the player's share of its reward. The result is marked as seen on the server
/// before anything is granted, so that a failure grants nothing and a second visit cannot pay twice.
/// </summary>
public sealed class LeagueEndPopupFlowEntity(ITeamLeaderboardService teamLeaderboardService, IServiceUpdateStream serviceUpdateStream)
    : ResultPopupFlowEntity<LeagueEndPopupFlowExposer>(serviceUpdateStream)
{
    /// <summary>A team's reward is shared as though the team were full.</summary>
    public const int FallbackMemberCount = 30;

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeagueEndTournament;

    /// <summary>The team whose result is shown; the league screen writes it before showing the popup.</summary>
    public TeamInfo CurrentTeamInfo { get; set; }

    protected override string PopupAddress => "Team/EndLeaguePopup";

    protected override bool HasResultInfo => CurrentTeamInfo.LeagueInfo.HasValue;

    protected override LeaderboardReward Reward => ShareOf(CurrentTeamInfo.LeagueInfo.ResultInfo.Reward, MaxMemberCount);

    protected override int SeasonId => CurrentTeamInfo.LeagueInfo.SeasonId;

    protected override RewardedVideoPlacement VideoPlacement => RewardedVideoPlacement.Team;

    private int MaxMemberCount => CurrentTeamInfo.BasicInfo?.MaxMemberCount ?? 0;

    public Observable<Unit> DisplayPopup(TeamInfo teamInfo)
    {
        CurrentTeamInfo = teamInfo;
        return DisplayAndGetClosedStream();
    }

    /// <summary>The player's share of the team's reward.</summary>
    public static LeaderboardReward ShareOf(LeaderboardReward reward, int maxMemberCount)
    {
        var members = maxMemberCount < 1 ? FallbackMemberCount : maxMemberCount;
        return new LeaderboardReward(reward.CoinsCurrency / members, reward.EventCurrency / members);
    }

    /// <summary>Marks a season's result as seen, also for the screen's path that shows no popup.</summary>
    public Task<ResultErrorType> SetResultDisplayed(int seasonId, CancellationToken cancellationToken) => MarkAsync(seasonId, cancellationToken);

    protected override Task<Result<ClientBundleError<SetResultDisplayedError>>> MarkResultDisplayedAsync(
        int seasonId, CancellationToken cancellationToken) => teamLeaderboardService.SetTeamResultDisplayedAsync(seasonId, cancellationToken);

    protected override void OnMarking(int seasonId, LeaderboardReward reward) =>
        LeagueShareClaim.Record(CommonInjectables.UserData, seasonId, reward);

    protected override void OnMarkRefused() => LeagueShareClaim.Clear(CommonInjectables.UserData);

    /// <summary>Pays the share: coins, doubled by a watched video, and watering cans, which a video never doubles.</summary>
    protected override async Task GiveRewardAsync(
        LeaderboardReward reward, bool rewardedSeen, LeagueEndPopupFlowExposer exposer, CancellationToken cancellationToken)
    {
        // In the frame of the payment, so that one save holds both.
        LeagueShareClaim.Clear(CommonInjectables.UserData);
        var currencies = CommonInjectables.CurrenciesCurrentValueController;
        if (reward.EventCurrency > 0)
        {
            currencies.AddTransaction(CurrencyType.WateringCan, UpdateReason.LeagueReward, reward.EventCurrency);
        }

        if (reward.CoinsCurrency < 1)
        {
            return;
        }

        var bonus = rewardedSeen ? reward.CoinsCurrency : 0;
        var flight = CommonInjectables.HeaderExposer.CoinFlight(FrontExposer.Standard, reward.CoinsCurrency + bonus, exposer.ContinueButton);
        currencies.AddTransaction(CurrencyType.Coins, UpdateReason.LeagueReward, reward.CoinsCurrency, bonus, flight);
        await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
    }

    protected override void ConfigureExposer(PopupFlowToken token, LeagueEndPopupFlowExposer exposer)
    {
        HasError = ResultErrorType.None;
        var league = CurrentTeamInfo.LeagueInfo;
        if (!league.HasValue)
        {
            HasError = ResultErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No league info when trying to display LeagueEndPopupFlowEntity"));
            return;
        }

        if (league.State != TeamLeaderboardState.HasResult)
        {
            HasError = ResultErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No result when trying to display LeagueEndPopupFlowEntity"));
            return;
        }

        var result = league.ResultInfo;
        var maxMembers = MaxMemberCount;
        var shown = Container.Resolve<DevTools.DebugOptions>().ShownLeagueReward(result.Reward);
        exposer.SetResult(result.TeamScore, result.NbTeamInGroup, shown, maxMembers);

        // The video doubles the player's share, so it is offered only when there is a share to double.
        exposer.RewardedButton.Active = CommonInjectables.RewardedVideos.Ready.CurrentValue
            && ShareOf(result.Reward, maxMembers).CoinsCurrency > 0;
    }
}
