using System.Globalization;
using Leaderboard.Entities;
using Leaderboard.Popups;
using RankedTeamScore = Tavrel.GameServices.Leaderboard.Models.RankedTeamScore;

namespace TeamLeague;

public sealed class LeagueEndPopupFlowExposer : PopupFlowExposer, IResultPopupFlowExposer
{
    private readonly Localizer localizer;
    private readonly Image medal = new(null, 120);
    private readonly ChunkyButton continueButton = Kit.PrimaryButton(Texts.Popups.Collect).Named("ContinueButton");
    private readonly Label medalRank = new(default, Theme.Lettering(Theme.Night, 30) with { MaxLines = 1 });

    public LeagueEndPopupFlowExposer(Localizer localizer)
    {
        this.localizer = localizer;
        var medalStack = new Node { medal, medalRank.At(Anchor.Center, 0, 6) }.Sized(120);
        WinContent = new Column(Theme.SmallGap)
        {
            Kit.Body(Texts.League.YourShare),
            new Row(40) { CoinsRect, WateringCansRect },
        };
        LoseContent = Kit.Body(Texts.League.NoReward);
        Add(new PopupFrame(Texts.League.EndTitle)
        {
            medalStack,
            new Row(6) { PlayerPositionText, PlayersCountText },
            WinContent,
            LoseContent,
            ContinueButton,
            RewardedButton,
        });
    }

    /// <summary>Gold, silver and bronze, then one medal for every later rank.</summary>
    public Picture[] Medals { get; } = [Art.LeaderboardMedalGold, Art.LeaderboardMedalSilver, Art.LeaderboardMedalBronze, Art.LeaderboardMedalRank];

    public Button ContinueButton => continueButton;

    public Button RewardedButton { get; } = Kit.VideoButton(Texts.DailyBonus.Watch);

    public Node WinContent { get; }

    public Node LoseContent { get; }

    public Label PlayerPositionMedalText => medalRank;

    public Label PlayerPositionText { get; } = Kit.Heading();

    public Label PlayersCountText { get; } = Kit.Heading();

    public RewardItem CoinsRect { get; } = Kit.Reward(Art.CoinsPile);

    public Label CoinAmountText => CoinsRect.Count;

    public RewardItem WateringCansRect { get; } = Kit.Reward(Art.WateringCan);

    public Label WateringCanAmountText => WateringCansRect.Count;

    /// <summary>Shows the team's place and the player's share of what the team won.</summary>
    public void SetResult(RankedTeamScore teamScore, int nbTeamInGroup, LeaderboardReward reward, int maxMemberCount)
    {
        var share = LeagueEndPopupFlowEntity.ShareOf(reward, maxMemberCount);
        var rank = teamScore.Rank;
        medal.Picture = Medals[Math.Clamp(rank, 1, Medals.Length) - 1];
        medalRank.Text = rank.ToString(CultureInfo.InvariantCulture);
        medalRank.Active = rank >= Medals.Length;
        PlayerPositionText.Text = localizer.GetRankPosition(rank);
        PlayersCountText.Text = Texts.League.OfTeams.With(nbTeamInGroup.ToString(CultureInfo.InvariantCulture));
        WinContent.Active = share.CoinsCurrency > 0 || share.EventCurrency > 0;
        LoseContent.Active = !WinContent.Active;
        continueButton.Text = WinContent.Active ? Texts.Popups.Collect : Texts.Leaderboard.Continue;
        CoinsRect.Active = share.CoinsCurrency > 0;
        WateringCansRect.Active = share.EventCurrency > 0;
        CoinAmountText.Text = Texts.League.Plus.With(Kit.Number(share.CoinsCurrency));
        WateringCanAmountText.Text = Texts.League.Plus.With(Kit.Number(share.EventCurrency));
    }
}
