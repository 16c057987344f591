using System.Globalization;
using Avatar.Contracts;
using Avatar.Entities;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Lists;
using Leaderboard.Popups;
using Leaderboard.Screens;
using StandIns.Ads;
using StandIns.Network;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.User;
using static Leaderboard.Entities.LeaderboardState;

namespace Game.Tests.Leaderboard;

public sealed class LeaderboardScreenTests
{
    private static readonly DateTimeOffset FridayMorning = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TheHomeButtonOpensTheGroupWhoseRowsFollowTheRivals()
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Profile.TournamentBoardTutorialViewed = true;
        game.Press("CancelButton").Play(3).Restart().Known().Settle();
        Assert.Equal(InGroup, game.State());
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Equal(["LeaderboardHelp"], game.Popups);

        // Then the player names himself and picks a face, which his row shows at once.
        game.Press("CloseButton").Settle();
        Assert.Equal(["LeaderboardPseudoChangeWithAvatars"], game.Popups);
        game.Type("ab").PressKey(Key.Enter).Settle();
        Assert.True(game.Shows(Texts.Leaderboard.NameLengthError));
        game.Press("PseudoField").PressKey(Key.SelectAll).Type("Quillfan").PressKey(Key.Enter).Settle();
        Assert.True(game.Shows(Texts.Leaderboard.NameValidated));
        game.Press("default_frog").Press("CloseButton").Settle();
        Assert.Empty(game.Popups);
        Assert.Equal("default_frog", game.Get<IAvatarUserData>().LastKnownAvatar);

        var rows = Rows(game);
        Assert.True(rows.Count > 5, $"{rows.Count} rows");
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Rank));
        var own = game.Get<LeaderboardViewEntity>().ViewExposer.List.PlayerListItemExposer!;
        Assert.Equal(game.Get<LeaderBoardController>().Position.CurrentValue.Position.ToString(CultureInfo.InvariantCulture), own.RankText.DisplayedText);
        Assert.True(own.EditNameIcon.Active);
        Assert.Equal("Quillfan", own.DisplayNameText.DisplayedText);
        Assert.Equal(game.Get<AvatarConfiguration>().Get("default_frog").Image!.Picture, own.ProfilePictureImage.Picture);

        // The score bears the tournament's currency, as the header's wallet does.
        var currency = game.Get<global::Screens.HeaderExposer>().EventWalletIcon.Picture;
        Assert.Contains(own.SelfAndDescendants().OfType<Image>(), image => currency!.Equals(image.Picture) && image.IsVisible);
        Assert.DoesNotContain(own.SelfAndDescendants().OfType<Image>(), image => Art.Star.Equals(image.Picture));

        // The rivals play on: a second visit shows their new scores, and a shown rank comes back to the home button.
        game.Back().Settle().Wait(3600).Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Empty(game.Popups);
        var later = Rows(game);
        var list = game.Get<LeaderboardViewEntity>().ViewExposer.List;
        Assert.Equal(("Quillfan", "default_frog"), (later[list.StickyIdx!.Value].DisplayName, later[list.StickyIdx.Value].ProfilePictureId));

        // His own row leads to his avatars; the one he wears there is his row's when he comes back.
        game.Press(list.PlayerListItemExposer!.Button).Settle();
        Assert.Equal(ViewEntityId.Avatar, game.Screen);
        Assert.Equal(["AvatarHelp"], game.Popups);
        game.Press("CloseButton").Press("default_otter").Settle();
        Assert.Equal("default_otter", game.Get<IAvatarUserData>().LastKnownAvatar);
        game.Back().Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Equal(game.Get<AvatarConfiguration>().Get("default_otter").Image!.Picture, list.PlayerListItemExposer.ProfilePictureImage.Picture);
        game.Press(list.PlayerListItemExposer.Button).Settle();
        Assert.Equal(ViewEntityId.Avatar, game.Screen);
        Assert.Empty(game.Popups);
        Assert.Equal("default_otter", game.Find<Avatar.Screens.AvatarViewExposer>().ListAdapter.Data.Single(place => place.IsSelected).Id);
        game.Back().Settle();

        // The bell of the header: the switch says at once what it now does.
        var enabled = game.Profile.LeaderboardNotificationsEnabled;
        game.Press(game.Get<HeaderExposer>().NotificationButton.Button).Settle();
        Assert.Equal(["LeaderboardNotifications"], game.Popups);
        game.Press("NotificationsToggle").Settle();
        Assert.Equal(!enabled, game.Profile.LeaderboardNotificationsEnabled);
        Assert.True(game.Shows(enabled ? Texts.Leaderboard.NotificationsOff : Texts.Leaderboard.NotificationsOn));
        Assert.Equal(!enabled, game.Find<LeaderboardNotificationsPopupFlowExposer>().Checkmark.Active);
        game.Press("CloseButton").Settle();
        Assert.True(later.Sum(row => row.Score) > rows.Sum(row => row.Score), "the rivals did not score");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("the button")]
    [InlineData("the cross")]
    [InlineData("the back key")]
    public void ANameLeftTypedWhenThePopupClosesIsTheOneHisRowShows(string leaving)
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Profile.TournamentBoardTutorialViewed = true;
        game.Press("CancelButton").Play(3).Restart().Known().Settle();
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle().Press("CloseButton").Settle();
        Assert.Equal(["LeaderboardPseudoChangeWithAvatars"], game.Popups);

        // The name is typed and the popup put away at once, without Enter, and is gone before the service answers.
        game.Type("Quillfan");
        game.Time.WaitsForBackgroundWork = false;
        _ = leaving switch
        {
            "the button" => game.Press(game.Find<LeaderboardPseudoChangePopupFlowExposer>().CloseButton),
            "the cross" => game.Press(game.Find<PopupFrame>().CloseButton),
            _ => game.Back().Back(),
        };
        game.Time.WaitsForBackgroundWork = true;
        game.Settle();
        Assert.Empty(game.Popups);
        var list = game.Get<LeaderboardViewEntity>().ViewExposer.List;
        Assert.Equal("Quillfan", list.PlayerListItemExposer!.DisplayNameText.DisplayedText);
        Assert.Equal("Quillfan", Rows(game)[list.StickyIdx!.Value].DisplayName);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("continue")]
    [InlineData("video watched")]
    [InlineData("video closed early")]
    [InlineData("video answered at once")]
    public void TheResultPaysOnceAndItsCupsOpenAChest(string choice)
    {
        using var game = AtMondaysResult();
        var result = game.Get<LeaderBoardController>().Info.CurrentValue.ResultInfo;
        var coins = result.Reward.CoinsCurrency;
        Assert.True(coins > 0 && result.Reward.EventCurrency > 2, $"{result.Reward}");
        var gains = new List<(UpdateReason, int, int)>();
        using var watching = game.Get<ICurrencyUpdateStream>().Values
            .Where(update => update.Type == CurrencyType.Coins && update.Amount > 0)
            .Subscribe(update => gains.Add((update.Reason, update.Amount, update.VideoBonusAmount)));
        var blocked = false;
        using var blocking = game.Get<INavigationBlockedStream>().Values.Subscribe(value => blocked = value);

        // A network may end the video inside the call that shows it: its answer must still be heard.
        game.Get<AdNetworkStandIn>().RewardedVideos.AnswersAtOnce = choice == "video answered at once";

        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        Assert.Equal(["LeaderboardEndTournament"], game.Popups);
        _ = choice switch
        {
            "continue" => game.Press("ContinueButton"),
            "video watched" => game.Press("RewardedButton").WatchVideo(),
            "video answered at once" => game.Press("RewardedButton"),
            _ => game.Press("RewardedButton").CloseVideoEarly().Back(),
        };

        // Eight cups and the result's cross the first chest, which a player without avatars is then shown the way to.
        game.WaitUntil(() => game.Popups is ["LeaderboardUnlockChest"], what: "the chest");
        game.Press("GetRewardButton").Settle();
        Assert.Equal(["LeaderboardTutoToAvatar"], game.Popups);
        game.Press(game.Find<LeaderboardTutoToAvatarPopupFlowExposer>().PlayerRow.Button).Settle();
        Assert.Equal(ViewEntityId.Avatar, game.Screen);
        Assert.Equal(["AvatarHelp"], game.Popups);
        game.Press("CloseButton").Settle();
        Assert.Empty(game.Popups);
        Assert.False(blocked, "input is left blocked");
        Assert.Equal([(UpdateReason.LeaderboardReward, coins, choice is "video watched" or "video answered at once" ? coins : 0)], gains);
        Assert.Equal(8 + result.Reward.EventCurrency, game.Get<LeaderBoardCupController>().CupCount.CurrentValue.Count);
        Assert.True(game.Get<IAvatarUserData>().HasAnyAvatarsOrPieces());
        Assert.Equal(ResultDisplayed, game.State());

        game.Restart().Settle();
        Assert.Empty(game.Popups);
        Assert.Single(gains);
        Assert.Equal(8 + result.Reward.EventCurrency, game.Get<LeaderBoardCupController>().CupCount.CurrentValue.Count);
    }

    [Fact]
    public void AResultThatTheServerWillNotMarkPaysNothing()
    {
        using var game = AtMondaysResult();
        var info = game.Get<LeaderBoardController>().Info.CurrentValue;
        Assert.True(game.Time.Await(game.Get<IIndividualLeaderboardService>().SetResultDisplayedAsync(info.SeasonId!.Value, default)).IsOk);
        var balance = Coins(game);
        var states = new List<LeaderboardState>();
        using var watching = game.Get<LeaderBoardController>().Info.Subscribe(info => states.Add(info.State));

        // The list of a result already marked cannot be had either, and says so first.
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Press("CloseButton").Press("ContinueButton").Settle();
        Assert.Equal(["SimpleMessageNormal"], game.Popups);
        Assert.True(game.Shows(Texts.Tournament.GenericServiceError));
        game.Press("CloseButton").Settle();
        Assert.Empty(game.Popups);
        Assert.Equal(balance, Coins(game));
        Assert.Equal(8, game.Get<LeaderBoardCupController>().CupCount.CurrentValue.Count);
        Assert.False(game.Get<LeaderboardEndTournamentPopupFlowEntity>().RewardToGive);

        // The screen stays, and neither it nor the tournament takes the result for seen: the trouble brings it back later.
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Equal(HasResult, game.Get<LeaderboardViewEntity>().CurrentInfo.State);
        Assert.DoesNotContain(LeaderboardState.ResultDisplayed, states);
        Assert.DoesNotContain(game.Errors, error => error.Contains(nameof(RefreshReason.ResultDisplayed), StringComparison.Ordinal));

        // Nor does the next start, although the reward was claimed before the mark was refused.
        game.Restart().Settle();
        Assert.Equal((balance, 8), (Coins(game), game.Get<LeaderBoardCupController>().CupCount.CurrentValue.Count));
    }

    [Theory]
    [InlineData(SetResultDisplayedError.AlreadyMarked, ResultErrorType.Inner)]
    [InlineData(SetResultDisplayedError.NotInTeam, ResultErrorType.Inner)]
    [InlineData(SetResultDisplayedError.InnerException, ResultErrorType.Inner)]
    [InlineData(SetResultDisplayedError.ServiceUnavailable, ResultErrorType.ServiceMaintenance)]
    public void EveryRefusalOfTheMarkIsTroubleToReport(SetResultDisplayedError error, ResultErrorType expected) =>
        Assert.Equal(expected, LeaderboardEndTournamentPopupFlowEntity.ErrorOf(error));

    [Fact]
    public void TheBoardLeadsToTheTournamentOnceAtALevelsLastCup()
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Press("CancelButton").Settle();
        var shown = new List<ViewEntityId>();
        using var screens = game.Get<INavigationActiveView>().Values.Subscribe(shown.Add);
        game.Play(3);
        Assert.True(game.Profile.TournamentBoardTutorialViewed);
        Assert.True(game.Profile.TournamentTutorialViewed);
        Assert.Contains(ViewEntityId.Leaderboard, shown);
    }

    [Fact]
    public void ACupInTheLastWordLetsTheLevelEndAndTheBoardLeadToTheTournamentAfter()
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Press("CancelButton").OpenLevel().ReachRack();
        var cups = game.Level.SavedData.IncentiveCells;
        var words = game.Level.WordsToFind.ToList();
        var last = words.First(word => word.Cells.Any(cell => cups.Contains(cell) && words.Count(other => other.Cells.Contains(cell)) == 1));
        foreach (var word in words.Where(word => word != last))
        {
            game.ReachRack().Swipe(word.Text);
        }

        Assert.NotEmpty(cups);
        game.ReachRack().Swipe(last.Text).Settle();
        Assert.Equal(ViewEntityId.EndOfGame, game.Screen);
        Assert.Empty(game.Popups);
        Assert.DoesNotContain(game.Errors, error => error.Contains("when paused", StringComparison.Ordinal));

        // The next level opens with the tutorial, whose button leads to the ranking.
        game.Press("NextButton").Settle();
        Assert.Equal(["LeaderboardGameboardTuto"], game.Popups);
        game.Press("ToLeaderboardButton").Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.True(game.Profile.TournamentBoardTutorialViewed);
    }

    [Fact]
    public void ANameThatCouldNotBeSentCanBeSentAgain()
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Press("CancelButton").Get<LeaderboardPseudoChangePopupFlowEntity>().Display();
        game.Settle();
        game.Get<NetworkStandIn>().IsOnline = false;
        game.Type("Quillfan").PressKey(Key.Enter).Settle();
        Assert.True(game.Shows(Texts.Leaderboard.ConnectionError));

        game.Get<NetworkStandIn>().IsOnline = true;
        game.Press("EditButton").PressKey(Key.Enter).Settle();
        Assert.True(game.Shows(Texts.Leaderboard.NameValidated));
        Assert.Equal("Quillfan", game.Time.Await(game.Get<IUserService>().GetUserNameAsync(default)).Unwrap());
    }

    [Fact]
    public void ANameWhoseLettersTheServiceRefusesIsToldAndIsNoFault()
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Press("CancelButton").Get<LeaderboardPseudoChangePopupFlowEntity>().Display();
        game.Settle();

        game.Type("Ann😀").PressKey(Key.Enter).Settle();
        Assert.True(game.Shows(Texts.Leaderboard.NameGenericError));
        Assert.Empty(game.Errors);
    }

    private static GameDriver AtMondaysResult()
    {
        var game = Tournament.Start(FridayMorning).Settle();
        game.Profile.TournamentTutorialViewed = true;
        game.Press("CancelButton").Play(3).Known();

        // A player who keeps at it all weekend ends on the podium, which pays coins as well as cups.
        Assert.True(game.Time.Await(game.Get<IIndividualLeaderboardService>().IncreaseScoreAsync(400, default)).IsOk);

        // Monday begins the week's collection event too, whose announcement the player puts off.
        game.Restart(after: Monday - game.Time.Now).Known().Settle().SkipAnnouncement().Settle();
        Assert.Equal(HasResult, game.State());
        return game;
    }

    private static int Coins(GameDriver game) =>
        game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Coins).CurrentValue;

    private static IReadOnlyList<RankedItemModel> Rows(GameDriver game) =>
        game.Get<LeaderboardViewEntity>().ViewExposer.List.Data;
}
