using System.Globalization;
using Leaderboard.Entities;
using Leaderboard.Streams;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;

namespace Leaderboard.Popups;

/// <summary>The player's place in the finished period and what it earned.</summary>
public sealed class LeaderboardEndTournamentPopupFlowExposer : WalletPopupFlowExposer
{
    private readonly ChunkyButton continueButton = Kit.PrimaryButton(Texts.Popups.Collect).Named("ContinueButton");
    private readonly ChunkyButton rewardedButton = Kit.VideoButton(Texts.Leaderboard.DoubleCoins).Named("RewardedButton");

    public LeaderboardEndTournamentPopupFlowExposer()
    {
        var medal = new Node().Sized(140).With([.. Medals.Select(image => image.Fill())]);
        medal.Add(LeaderboardPositionLabel.CenteredAt(Anchor.Bottom, 0, 20).Floating());
        CoinsRect = new Row(Theme.SmallGap) { new Image(Art.CoinsPile, 56), CoinAmount };
        TrophiesRect = new Row(Theme.SmallGap) { new Image(Art.Trophy, 56), TrophyAmount };
        WinContent = new Column(Theme.SmallGap) { Kit.Body(Texts.Leaderboard.ResultWin), new Row(Theme.Gap) { CoinsRect, TrophiesRect } }
            .FillWidth();
        LoseContent = new Column(Theme.SmallGap) { Kit.Body(Texts.Leaderboard.ResultLose) }.FillWidth();
        Add(new PopupFrame(Texts.Leaderboard.ResultTitle)
        {
            medal,
            new Row(Theme.SmallGap) { PlayerPosition, Kit.Caption(Texts.Leaderboard.OutOf), PlayersCount },
            WinContent,
            LoseContent,
            rewardedButton,
            continueButton,
        });
    }

    public Button ContinueButton => continueButton;

    public Button RewardedButton => rewardedButton;

    /// <summary>Gold, silver and bronze for the podium; the last one for every other place.</summary>
    public IReadOnlyList<Image> Medals { get; } =
        [new(Art.BadgeGold, 140), new(Art.BadgeSilver, 140), new(Art.BadgeBronze, 140), new(Art.Medal, 140)];

    public Label LeaderboardPositionLabel { get; } = Kit.Title(default, 30);

    public Column WinContent { get; }

    public Label CoinAmount { get; } = Kit.Value();

    public Label TrophyAmount { get; } = Kit.Value();

    public Column LoseContent { get; }

    public Label PlayerPosition { get; } = Kit.Heading();

    public Label PlayersCount { get; } = Kit.Heading();

    public Row CoinsRect { get; }

    public Row TrophiesRect { get; }

    public void SetResult(RankedScore? score, int nbUserInGroup, LeaderboardReward reward, Localizer localizer)
    {
        var rank = score?.Rank ?? 0;
        var (c, e) = (reward.CoinsCurrency, reward.EventCurrency);

        var n = Medals.Count - 1;
        for (var i = 0; i < n; i++)
        {
            Medals[i].Active = rank == i + 1;
        }

        Medals[n].Active = rank > n;
        LeaderboardPositionLabel.Text = Kit.Number(rank);
        LeaderboardPositionLabel.Active = rank > n;
        PlayerPosition.Text = localizer.GetRankPosition(rank);
        PlayersCount.Text = nbUserInGroup.ToString(CultureInfo.InvariantCulture);
        CoinAmount.Text = Texts.Leaderboard.Plus.With(c);
        TrophyAmount.Text = Texts.Leaderboard.Plus.With(e);
        WinContent.Active = c > 0 || e > 0;
        LoseContent.Active = c < 1 && e < 1;
        CoinsRect.Active = c > 0;
        continueButton.Text = c > 0 ? Texts.Popups.Collect : Texts.Leaderboard.Continue;
        TrophiesRect.Active = e > 0;
    }
}

/// <summary>
/// The result of a finished period. The result is marked as seen on the server before anything is paid, and a failed mark pays
/// nothing; the coins land in the wallet here, the cups are the screen's to give once <see cref="RewardToGive"/> is raised.
/// </summary>
public sealed class LeaderboardEndTournamentPopupFlowEntity(
    IIndividualLeaderboardService individualLeaderboardService,
    IServiceUpdateStream serviceUpdateStream,
    Localizer localizer) : PopupFlowEntity<LeaderboardEndTournamentPopupFlowExposer>
{
    public const string AdRewardedPlacement = "Leaderboard";

    private ErrorType hasError;

    public enum ErrorType
    {
        None = 0,
        ServiceMaintenance = 1,
        Inner = 2,
    }

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardEndTournament;

    public LeaderboardInfo CurrentInfo { get; set; }

    public bool RewardToGive { get; private set; }

    /// <summary>
    /// Called in the frame in which the coins are paid, so that what the screen gives with them reaches the same save: the mark
    /// is on the server by then, and a crash after it must find all of the reward or none.
    /// </summary>
    public Action? Paying { get; set; }

    protected override string PopupAddress => "Leaderboard/EndTournamentPopup";

    public Observable<Unit> DisplayPopup(LeaderboardInfo currentInfo)
    {
        CurrentInfo = currentInfo;
        return DisplayAndGetClosedStream();
    }

    /// <summary>What a refusal of the result's mark is to be reported as.</summary>
    public static ErrorType ErrorOf(SetResultDisplayedError error) => error switch
    {
        SetResultDisplayedError.ServiceUnavailable => ErrorType.ServiceMaintenance,
        SetResultDisplayedError.AlreadyMarked or SetResultDisplayedError.NoResultToMark or SetResultDisplayedError.Error
            or SetResultDisplayedError.UserNotEligible or SetResultDisplayedError.InnerException => ErrorType.Inner,

        // Only a team's result can answer this, but here it is trouble like the others, not a crash that leaves nothing shown.
        SetResultDisplayedError.NotInTeam => ErrorType.Inner,
        _ => throw new ArgumentOutOfRangeException(nameof(error), error, "Unknown answer to the result's mark"),
    };

    public void GiveReward() => RewardToGive = true;

    public void RewardGiven() => RewardToGive = false;

    protected override void ConfigureExposer(PopupFlowToken token, LeaderboardEndTournamentPopupFlowExposer exposer)
    {
        hasError = ErrorType.None;
        if (!CurrentInfo.HasValue)
        {
            hasError = ErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No leaderboard info to display LeaderboardEndTournamentPopupFlowEntity"));
            return;
        }

        if (CurrentInfo.State != LeaderboardState.HasResult)
        {
            hasError = ErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No result when trying to display LeaderboardEndTournamentPopupFlowEntity"));
            return;
        }

        var result = CurrentInfo.ResultInfo;
        exposer.SetResult(result.Score, result.NbUserInGroup, result.Reward, localizer);
        exposer.RewardedButton.Active = CommonInjectables.AdService.RewardedReady.CurrentValue && result.Reward.CoinsCurrency > 0;
    }

    protected override async Task LivingLoop(
        LeaderboardEndTournamentPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        if (hasError == ErrorType.None && CurrentInfo.HasValue)
        {
            var blocked = false;
            try
            {
                var clicked = await WaitForButton(token, exposer.ContinueButton, exposer.RewardedButton);
                CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
                blocked = true;
                var seasonId = CurrentInfo.SeasonId!.Value;
                var reward = CurrentInfo.ResultInfo.Reward;
                var answer = await individualLeaderboardService.SetResultDisplayedAsync(seasonId, cancellationToken);
                cancellationToken.ThrowIfCancellationRequested();
                if (answer.TryGetErr(out var error))
                {
                    Debug.LogError(error);
                    hasError = ErrorOf(error.Error);
                }
                else
                {
                    var rewardedSeen = clicked == exposer.RewardedButton && await RewardedProcess(reward, cancellationToken);
                    await RewardAnimation(reward, rewardedSeen, exposer, cancellationToken);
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

        switch (hasError)
        {
            case ErrorType.None:
                break;
            case ErrorType.ServiceMaintenance:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServerMaintenance);
                CommonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(Texts.Tournament.GenericServiceMaintenance);
                break;
            case ErrorType.Inner:
                serviceUpdateStream.OnNext(ServiceUpdateReason.ServiceError);
                CommonInjectables.SimpleNormalMessagePopupEntity.DisplayMessage(Texts.Tournament.GenericServiceError);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(token), hasError, "Unknown error of the result popup");
        }

        await Close(token);
    }

    /// <summary>True when a video was watched to its end. The answer is listened for before the video is asked for.</summary>
    private Task<bool> RewardedProcess(LeaderboardReward reward, CancellationToken cancellationToken) =>
        reward.CoinsCurrency < 0
            ? Task.FromResult(false)
            : CommonInjectables.RewardedVideos.WatchAsync(RewardedVideoPlacement.Leaderboard, reward.CoinsCurrency, cancellationToken);

    private async Task RewardAnimation(
        LeaderboardReward reward, bool rewardedSeen, LeaderboardEndTournamentPopupFlowExposer exposer, CancellationToken cancellationToken)
    {
        RewardToGive = true;
        if (reward.CoinsCurrency < 1)
        {
            Paying?.Invoke();
            return;
        }

        var shown = rewardedSeen ? reward.CoinsCurrency * 2 : reward.CoinsCurrency;
        var flight = FrontExposer.Auth.Of(shown, exposer.ContinueButton, exposer.Wallet.Currency, exposer.Wallet);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, UpdateReason.LeaderboardReward, reward.CoinsCurrency, rewardedSeen ? reward.CoinsCurrency : 0, flight);
        Paying?.Invoke();
        await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
    }
}
