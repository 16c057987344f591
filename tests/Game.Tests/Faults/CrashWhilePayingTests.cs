using Avatar.Contracts;
using Game.Tests.Collections;
using Game.Tests.TeamLeague;
using Leaderboard.Controllers;
using StandIns.Ads;
using StandIns.Network;
using Tavrel.GameServices.Leaderboard.Services;
using TeamLeague;
using static Leaderboard.Entities.LeaderboardState;

namespace Game.Tests.Faults;

/// <summary>A crash at any frame of a payment finds, after the restart, all of it or none of it.</summary>
public sealed class CrashWhilePayingTests
{
    private static readonly DateTimeOffset FridayMorning = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(90)]
    public void ATournamentResultPaysItsCoinsCupsAndAvatarsTogether(int framesAfterTheCoins)
    {
        using var game = AtMondaysResult();
        var coins = game.Profile.AccountBalance;
        var result = game.Get<LeaderBoardController>().Info.CurrentValue.ResultInfo.Reward;
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle().Tap("ContinueButton");
        game.WaitUntil(() => game.Profile.AccountBalance > coins).Time.Step(framesAfterTheCoins);

        game.Crash();
        game.Restart().Settle();

        // The server has marked the result as seen: it is not offered again, so what was not saved with the coins is gone.
        Assert.NotEqual(HasResult, game.Get<LeaderBoardController>().Info.CurrentValue.State);
        var paid = (game.Profile.AccountBalance - coins, game.Profile.ActualLeaderboardCupCount, game.Get<IAvatarUserData>().HasAnyAvatarsOrPieces());
        Assert.Equal((result.CoinsCurrency, 8 + result.EventCurrency, true), paid);
    }

    [Theory]
    [InlineData("during the mark")]
    [InlineData("during the video")]
    public void ATournamentResultWhoseMarkReachedTheServerBeforeACrashIsPaidAtTheNextStart(string when)
    {
        using var game = AtMondaysResult();
        var coins = game.Profile.AccountBalance;
        var result = game.Get<LeaderBoardController>().Info.CurrentValue.ResultInfo.Reward;
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        if (when == "during the video")
        {
            game.Tap("RewardedButton").WaitUntil(game.IsShowing<VideoSheet>, what: "the video");
        }
        else
        {
            TapAndLetTheServerTakeIt(game, "ContinueButton", "/Leaderboard/SetResultDisplayed");
        }

        game.Crash();

        // Coins without the video's bonus, cups, and the avatars of the chest that the cups cross; then nothing more.
        for (var run = 0; run < 2; run++)
        {
            game.Restart(TimeSpan.FromMinutes(1)).Settle();
            Assert.NotEqual(HasResult, game.Get<LeaderBoardController>().Info.CurrentValue.State);
            var paid = (game.Profile.AccountBalance - coins, game.Profile.ActualLeaderboardCupCount, game.Get<IAvatarUserData>().HasAnyAvatarsOrPieces());
            Assert.Equal((result.CoinsCurrency, 8 + result.EventCurrency, true), paid);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(60)]
    public void APackThatCrashedBeforeItWasShownIsNotBoughtAgainWithTheSamePrice(int frames)
    {
        using var game = CollectionSteps.Start().GiveEventCurrency(1);
        game.Tap(game.Get<HomeViewExposer>().CollectionButton);
        game.WaitUntil(() => game.Copies() > 0).Time.Step(frames);

        game.Crash();
        game.Restart().SkipAnnouncement();
        game.OpenCollection().Wait(5);

        Assert.Equal((5, 0), (game.Copies(), game.Balance(CurrencyType.Event)));
    }

    [Fact]
    public void ALeagueShareWhoseMarkReachedTheServerBeforeACrashIsPaidAtTheNextStart()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        game.PostAWinningWeek();
        game.Restart(TimeSpan.FromDays(6)).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.HasResult).Settle();
        var (coins, cans, members) = (game.Profile.AccountBalance, game.Profile.Item5Balance, game.Team.BasicInfo!.MaxMemberCount);
        game.Press("LeagueButton").WaitUntil(() => game.Popups is ["LeagueHelp"]).Settle().Press("CloseButton").Back().Settle();

        TapAndLetTheServerTakeIt(game, "ContinueButton", "/TeamLeaderboard/SetResultDisplayed");
        game.Crash();

        game.Restart(TimeSpan.FromMinutes(1)).WaitForTeam(team => team.LeagueInfo.State != TeamLeaderboardState.HasResult).Settle();
        Assert.Equal((coins + (9000 / members), cans + (90 / members)), (game.Profile.AccountBalance, game.Profile.Item5Balance));
        game.Restart(TimeSpan.FromMinutes(1)).WaitForTeam().Settle();
        Assert.Equal(coins + (9000 / members), game.Profile.AccountBalance);
    }

    [Fact]
    public void ATeamThatTheServerFoundedBeforeACrashIsPaidForAtTheNextStart()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().OpenTeams();
        var coins = game.Profile.AccountBalance;
        game.Press("CreateTab").Press("TeamNameField").Type("Kestrels");
        game.Press("EmblemChoiceOpen").Press("Emblem emblem_03").Press("KeepEmblemButton").WaitUntil(() => game.CanTap("CreateTeam"));
        TapAndLetTheServerTakeIt(game, "CreateTeam", "/Team/CreateTeam");
        game.Crash();

        game.Restart(TimeSpan.FromMinutes(1)).WaitForTeam(team => team.IsInATeam).Settle();
        Assert.Equal(("Kestrels", coins - global::Teams.TeamCreateTabController.TeamCreationCost), (game.Team.BasicInfo!.Name, game.Profile.AccountBalance));
        game.Restart(TimeSpan.FromMinutes(1)).WaitForTeam(team => team.IsInATeam).Settle();
        Assert.Equal(coins - global::Teams.TeamCreateTabController.TeamCreationCost, game.Profile.AccountBalance);
    }

    // The server takes what the tap sends, and the game is left before it hears the answer.
    private static void TapAndLetTheServerTakeIt(GameDriver game, string button, string path)
    {
        using var reached = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        game.Get<LocalServer>().Server.Api.Intercept = request =>
        {
            if (request.Path.StartsWith(path, StringComparison.Ordinal))
            {
                reached.Set();
                release.Wait(TimeSpan.FromMinutes(1));
            }

            return null;
        };
        game.Time.WaitsForBackgroundWork = false;
        game.Tap(button);
        game.Time.RunUntil(() => SpinWait.SpinUntil(() => reached.IsSet, TimeSpan.FromSeconds(1)));
        release.Set();
        game.Get<LocalServer>().Server.Api.Intercept = null;
        game.Time.WaitsForBackgroundWork = true;
    }

    private static GameDriver AtMondaysResult()
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Now = FridayMorning,
            LiveEvents = true,
            Profile = profile =>
            {
                (profile.AtLevel(30).ActualLeaderboardSeasonId, profile.ActualLeaderboardCupCount) = (2026061, 8);
                profile.TournamentTutorialViewed = profile.TournamentBoardTutorialViewed = true;
            },
        });
        game.Press("CancelButton").Play(3);
        Assert.True(game.Time.Await(game.Get<IIndividualLeaderboardService>().IncreaseScoreAsync(400, default)).IsOk);
        game.Restart(after: Monday - game.Time.Now).Settle().SkipAnnouncement().Settle();
        return game.WaitUntil(() => game.Get<LeaderBoardController>().Info.CurrentValue.State == HasResult);
    }
}
