using Leaderboard.Entities;
using Leaderboard.Streams;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using static TeamLeague.TeamController;

namespace TeamLeague;

/// <summary>
/// The end of a league period: the team's rank and the player's share of its reward. The result is marked as seen on the server
/// before anything is granted, so that a failure grants nothing and a second visit cannot pay twice.
/// </summary>
public sealed class LeagueEndPopupFlowEntity(ITeamLeaderboardService teamLeaderboardService, IServiceUpdateStream serviceUpdateStream)
    : PopupFlowEntity<LeagueEndPopupFlowExposer>
{
    /// <summary>A team's reward is shared as though the team were full.</summary>
    public const int FallbackMemberCount = 30;

    private ErrorType hasError;

    public enum ErrorType
    {
        None = 0,
        ServiceMaintenance = 1,
        Inner = 2,
    }

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeagueEndTournament;

    /// <summary>The team whose result is shown; the league screen writes it before showing the popup.</summary>
    public TeamInfo CurrentTeamInfo { get; set; }

    protected override string PopupAddress => "Team/EndLeaguePopup";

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

    public async Task<ErrorType> SetResultDisplayed(int seasonId, CancellationToken cancellationToken)
    {
        var answer = await teamLeaderboardService.SetTeamResultDisplayedAsync(seasonId, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (!answer.TryGetErr(out var error))
        {
            return ErrorType.None;
        }

        Debug.LogError(error);

        // A result that the player is no longer in a team to see is an error like the others, not a crash.
        return error.Error switch
        {
            SetResultDisplayedError.AlreadyMarked or SetResultDisplayedError.NoResultToMark or SetResultDisplayedError.NotInTeam
                or SetResultDisplayedError.Error or SetResultDisplayedError.UserNotEligible
                or SetResultDisplayedError.InnerException => ErrorType.Inner,
            SetResultDisplayedError.ServiceUnavailable => ErrorType.ServiceMaintenance,
            _ => throw new ArgumentOutOfRangeException("Error", error.Error, null),
        };
    }

    public void HandleErrors(ErrorType errorType)
    {
        switch (errorType)
        {
            case ErrorType.None:
                return;
            case ErrorType.ServiceMaintenance:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                CommonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(Texts.League.GenericServiceMaintenance);
                return;
            case ErrorType.Inner:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                CommonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(Texts.League.GenericServiceError);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(errorType), errorType, null);
        }
    }

    public Task<bool> RewardedProcess(LeaderboardReward reward, CancellationToken cancellationToken) =>
        reward.CoinsCurrency < 0
            ? Task.FromResult(false)
            : CommonInjectables.RewardedVideos.WatchAsync(RewardedVideoPlacement.Team, reward.CoinsCurrency, cancellationToken);

    /// <summary>Pays the share: coins, doubled by a watched video, and watering cans, which a video never doubles.</summary>
    public async Task GiveReward(
        LeaderboardReward reward, bool rewardedSeen, LeagueEndPopupFlowExposer exposer, CancellationToken cancellationToken)
    {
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
        hasError = ErrorType.None;
        var league = CurrentTeamInfo.LeagueInfo;
        if (!league.HasValue)
        {
            hasError = ErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No league info when trying to display LeagueEndPopupFlowEntity"));
            return;
        }

        if (league.State != TeamLeaderboardState.HasResult)
        {
            hasError = ErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No result when trying to display LeagueEndPopupFlowEntity"));
            return;
        }

        var result = league.ResultInfo;
        var maxMembers = MaxMemberCount;
        exposer.SetResult(result.TeamScore, result.NbTeamInGroup, result.Reward, maxMembers);

        // The video doubles the player's share, so it is offered only when there is a share to double.
        exposer.RewardedButton.Active = CommonInjectables.RewardedVideos.Ready.CurrentValue
            && ShareOf(result.Reward, maxMembers).CoinsCurrency > 0;
    }

    protected override async Task LivingLoop(LeagueEndPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var league = CurrentTeamInfo.LeagueInfo;
        if (hasError == ErrorType.None && league.HasValue)
        {
            var blocked = false;
            try
            {
                var pressed = await WaitForButton(token, exposer.ContinueButton, exposer.RewardedButton);
                CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
                blocked = true;
                var reward = ShareOf(league.ResultInfo.Reward, MaxMemberCount);
                LeagueShareClaim.Record(CommonInjectables.UserData, league.SeasonId, reward);
                hasError = await SetResultDisplayed(league.SeasonId, cancellationToken);
                if (hasError == ErrorType.None)
                {
                    var rewardedSeen = pressed == exposer.RewardedButton && await RewardedProcess(reward, cancellationToken);

                    // In the frame of the payment, so that one save holds both.
                    LeagueShareClaim.Clear(CommonInjectables.UserData);
                    await GiveReward(reward, rewardedSeen, exposer, cancellationToken);
                }
                else
                {
                    LeagueShareClaim.Clear(CommonInjectables.UserData);
                }
            }
            catch
            {
                Release(token);
                throw;
            }
            finally
            {
                if (blocked)
                {
                    CommonInjectables.NavigationBlockedStream.BlockNavigation(false);
                }
            }
        }

        HandleErrors(hasError);
        await Close(token);
    }

    private int MaxMemberCount => CurrentTeamInfo.BasicInfo?.MaxMemberCount ?? 0;
}
