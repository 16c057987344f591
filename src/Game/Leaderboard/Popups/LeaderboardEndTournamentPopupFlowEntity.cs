using System.Globalization;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Streams;
using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;

namespace Leaderboard.Popups;

/// <summary>The player's place in the finished period and what it earned.</summary>
public sealed class LeaderboardEndTournamentPopupFlowExposer : WalletPopupFlowExposer, IResultPopupFlowExposer
{
    private readonly ChunkyButton continueButton = Kit.PrimaryButton(Texts.Popups.Collect).Named("ContinueButton");
    private readonly ChunkyButton rewardedButton = Kit.VideoButton(Texts.Leaderboard.DoubleCoins).Named("RewardedButton");

    public LeaderboardEndTournamentPopupFlowExposer()
    {
        var medal = new Node().Sized(140).With([.. Medals.Select(image => image.Fill())]);
        // Only ranks past the podium show their number, in the middle of the plain medal's disc.
        medal.Add(LeaderboardPositionLabel.CenteredAt(Anchor.Bottom, 0, 53).Floating());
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
        [new(Art.LeaderboardMedalGold, 140), new(Art.LeaderboardMedalSilver, 140), new(Art.LeaderboardMedalBronze, 140), new(Art.LeaderboardMedalRank, 140)];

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
/// The result of a finished tournament period. The coins land in the wallet here; the cups are the screen's to give once
/// <see cref="RewardToGive"/> is raised.
/// </summary>
public sealed class LeaderboardEndTournamentPopupFlowEntity(
    IIndividualLeaderboardService individualLeaderboardService,
    IServiceUpdateStream serviceUpdateStream,
    Localizer localizer) : ResultPopupFlowEntity<LeaderboardEndTournamentPopupFlowExposer>(serviceUpdateStream)
{
    public const string AdRewardedPlacement = "Leaderboard";

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardEndTournament;

    public LeaderboardInfo CurrentInfo { get; set; }

    public bool RewardToGive { get; private set; }

    /// <summary>
    /// Called in the frame in which the coins are paid, so that what the screen gives with them reaches the same save: the mark
    /// is on the server by then, and a crash after it must find all of the reward or none.
    /// </summary>
    public Action? Paying { get; set; }

    protected override string PopupAddress => "Leaderboard/EndTournamentPopup";

    private LeaderBoardController Tournament => Container.Resolve<LeaderBoardController>();

    protected override bool HasResultInfo => CurrentInfo.HasValue;

    protected override LeaderboardReward Reward => CurrentInfo.ResultInfo.Reward;

    protected override int SeasonId => CurrentInfo.SeasonId!.Value;

    protected override RewardedVideoPlacement VideoPlacement => RewardedVideoPlacement.Leaderboard;

    public Observable<Unit> DisplayPopup(LeaderboardInfo currentInfo)
    {
        CurrentInfo = currentInfo;
        return DisplayAndGetClosedStream();
    }

    public void GiveReward() => RewardToGive = true;

    public void RewardGiven() => RewardToGive = false;

    protected override void ConfigureExposer(PopupFlowToken token, LeaderboardEndTournamentPopupFlowExposer exposer)
    {
        HasError = ResultErrorType.None;
        if (!CurrentInfo.HasValue)
        {
            HasError = ResultErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No leaderboard info to display LeaderboardEndTournamentPopupFlowEntity"));
            return;
        }

        if (CurrentInfo.State != LeaderboardState.HasResult)
        {
            HasError = ResultErrorType.Inner;
            Debug.LogException(new InvalidOperationException("No result when trying to display LeaderboardEndTournamentPopupFlowEntity"));
            return;
        }

        var result = CurrentInfo.ResultInfo;
        var shown = Container.Resolve<DevTools.DebugOptions>().ShownTournamentReward(result.Reward);
        exposer.SetResult(result.Score, result.NbUserInGroup, shown, localizer);
        exposer.RewardedButton.Active = CommonInjectables.AdService.RewardedReady.CurrentValue && result.Reward.CoinsCurrency > 0;
    }

    protected override Task<Result<ClientBundleError<SetResultDisplayedError>>> MarkResultDisplayedAsync(
        int seasonId, CancellationToken cancellationToken) => individualLeaderboardService.SetResultDisplayedAsync(seasonId, cancellationToken);

    protected override void OnMarking(int seasonId, LeaderboardReward reward) =>
        Tournament.RecordClaim(seasonId, reward, CurrentInfo.ChestsConfigs);

    protected override void OnMarkRefused() => Tournament.DropClaim();

    protected override async Task GiveRewardAsync(
        LeaderboardReward reward, bool rewardedSeen, LeaderboardEndTournamentPopupFlowExposer exposer, CancellationToken cancellationToken)
    {
        RewardToGive = true;

        // In the frame of the payment, so that one save holds the coins, the cups and the dropped claim.
        Tournament.DropClaim();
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
