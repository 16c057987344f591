using System.Collections.Concurrent;
using Avatar.Runtime;
using EventManager.WordGame;
using GooglePlayGames;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Server.Http;
using StandIns.Games;
using StandIns.Network;
using Tavrel.GameServices.Leaderboard.Services;
using static Leaderboard.Entities.LeaderboardState;

namespace Game.Tests.Leaderboard;

public sealed class TournamentTests
{
    private static readonly DateTimeOffset MondayMidnight = new(2026, 6, 15, 0, 0, 1, TimeSpan.Zero);

    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void AFridayTournamentRunsFromTheFirstScoreToAResultOnMonday()
    {
        using var game = Tournament.Start(Tournament.Friday);
        Assert.Equal(NotInGroup, game.State());
        Assert.Equal(WordGameEventType.Leaderboard, game.Get<WordGameEventManager>().Value.Type);
        Assert.Equal(["LeaderboardEvent"], game.Settle().Popups);
        game.Press("CancelButton").Settle();
        Assert.Empty(game.Popups);
        Assert.Empty(game.Restart().Popups);

        // Until the first score, the event's wallet invites the player again.
        Assert.Equal(["LeaderboardEvent"], game.Press("EventWalletButton").Settle().Popups);
        game.Press("CancelButton").Settle();

        game.Play(6).Known();
        Assert.Equal(InGroup, game.State());
        var score = game.Score();
        Assert.True(score is { IsSync: true, Score: > 0 }, $"{score}");
        Assert.Equal(score.Score, game.EventBalance());
        var place = game.Get<LeaderBoardController>().Position.CurrentValue;
        Assert.True(place.HasValue && place.Position > 1 && place.Position < 30, $"{place}");

        // The server's score is the truth: a balance that drifted comes back to it with the next confirmed score.
        game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.Event, UpdateReason.Debug, 7);
        game.Play(1).Known();
        Assert.True(game.Score().IsSync);
        Assert.Equal(game.Score().Score, game.EventBalance());
        Assert.True(game.Score().Score > score.Score);

        // A send that fails is trouble for a while, not the end of the event: the score is kept and sent again.
        game.Get<NetworkStandIn>().IsOnline = false;
        game.Play(1);
        Assert.Equal(ServiceError, game.State());
        Assert.True(game.Get<LeaderBoardController>().Info.CurrentValue.CurrentPeriodInfo.IsErrorStatus);
        Assert.Equal(WordGameEventType.Leaderboard, game.Get<WordGameEventManager>().Value.Type);
        var offline = game.EventBalance();
        game.Get<NetworkStandIn>().IsOnline = true;
        game.WaitUntil(() => game.State() == InGroup, seconds: 70).Play(3).Known();
        Assert.True(game.Score() is { IsSync: true } synced && synced.Score > offline, $"{game.Score()} after {offline} offline");
        Assert.Equal(game.Score().Score, game.EventBalance());
        Assert.Equal(InGroup, game.Restart().Known().State());

        // As the period ends the server works out the ranks, and the home screen waits for them.
        game.Restart(after: MondayMidnight - game.Time.Now);
        Assert.Equal(WaitForResult, game.State());
        game.WaitUntil(() => game.State() == HasResult);

        // The result waits through the morning: rivals ahead and behind, and cups that open the season's first chest.
        var info = game.Restart(after: Monday - game.Time.Now).Known().Get<LeaderBoardController>().Info.CurrentValue;
        Assert.Equal(HasResult, info.State);
        Assert.InRange(info.ResultInfo.UserPosition, 2, info.ResultInfo.NbUserInGroup - 1);
        Assert.Equal(LeaderboardChestsConfig.Default, info.ChestsConfigs);
        var cups = game.Get<LeaderBoardCupController>();
        Assert.Equal(8, cups.CupCount.CurrentValue.Count);
        cups.AddCupForSeason(info.ResultInfo.Reward.EventCurrency, info.SeasonId!.Value);
        var count = cups.CupCount.CurrentValue;
        Assert.True(count is { IncreasingValue: true, OldCount: 8, Count: > 10 }, $"{count} {info.ResultInfo.UserPosition}/{info.ResultInfo.NbUserInGroup} {info.ResultInfo.Reward}");
        Assert.True(info.ChestsConfigs.UnlockingSpecialChest1(count.OldCount, count.Count));
        Assert.False(info.ChestsConfigs.UnlockingSpecialChest2(count.OldCount, count.Count));
        Assert.Equal(2, game.Get<AvatarController>().UnlockSpecialChest(0).Count(reward => reward is { HasValue: true, IsNew: true }));

        game.Restart().Known();
        Assert.Equal(HasResult, game.State());
        Assert.Equal(count.Count, game.Get<LeaderBoardCupController>().CupCount.CurrentValue.Count);

        // Once shown, the result is marked, and back home the next Friday is announced.
        Assert.True(game.Time.Await(game.Get<IIndividualLeaderboardService>().SetResultDisplayedAsync(info.SeasonId.Value, default)).IsOk);
        game.Get<LeaderBoardController>().RefreshData(RefreshReason.ResultDisplayed);
        Assert.Equal(ResultDisplayed, game.State());
        game.WaitUntil(() => game.State() == None);
        var next = game.Get<LeaderBoardController>().Info.CurrentValue.NextPeriodInfo;
        Assert.Equal(new DateTime(2026, 6, 19), next.PeriodStartTime, TimeSpan.FromSeconds(2));
        Assert.Equal(None, game.Restart().Known().State());
    }

    [Fact]
    public void TakingPartOpensTheLevelAndOneLevelPlayedLetsTheHomeButtonOpenTheRanking()
    {
        using var game = Tournament.Start(Tournament.Friday);
        Assert.Equal(["LeaderboardEvent"], game.Settle().Popups);
        game.Press("ConfirmButton").WaitUntil(() => game.IsInOpenLevel, what: "the event's level");
        Assert.Equal(29, game.Level.OverallIndex);

        game.Play(1).Known().Press("SettingsButton").Press("HomeButton").Settle();
        Assert.Equal(InGroup, game.State());
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Empty(game.Popups);
    }

    [Fact]
    public void ATournamentThatTheServiceConfirmsOnlyAfterTheGreetingIsAnnouncedAtOnce()
    {
        // The service is slow to answer at launch, as a real one is, so the greeting at home finds no tournament yet.
        var answering = false;
        using var game = Tournament.Start(Tournament.Friday, beforeStart: driver => driver.Get<LocalServer>().Server.Api.Intercept = request =>
            !Volatile.Read(ref answering) && request.Path.StartsWith("/Leaderboard/", StringComparison.Ordinal) ? Reply.Status(503) : null);
        Assert.Equal(ViewEntityId.Home, game.Settle().Screen);
        Assert.Empty(game.Popups);

        Volatile.Write(ref answering, true);
        game.WaitUntil(() => game.Popups is ["LeaderboardEvent"], what: "the invitation");
        game.Press("ConfirmButton").WaitUntil(() => game.IsInOpenLevel, what: "the event's level");
    }

    [Fact]
    public void AnOlderPendingResultIsMarkedOnceHoweverOftenTheTournamentIsLookedAt()
    {
        var marks = new ConcurrentQueue<string>();
        using var game = Tournament.Start(Tournament.Friday, beforeStart: driver => driver.Get<LocalServer>().Server.Api.Intercept = request =>
        {
            // The server takes each mark, but the status that it serves has not caught up yet, as on a busy server.
            if (request.Path.StartsWith("/Leaderboard/SetResultDisplayed", StringComparison.Ordinal))
            {
                marks.Enqueue(request.Text);
                return Reply.Text("""{"s":1}""");
            }

            return null;
        });

        // A weekend in June and one in July, and neither result seen: the June one is marked unseen, the July one shown.
        var service = game.Get<IIndividualLeaderboardService>();
        Assert.True(game.Time.Await(service.IncreaseScoreAsync(10, default)).IsOk);
        game.Time.Now = Tournament.Friday.AddDays(21);
        Assert.True(game.Time.Await(service.IncreaseScoreAsync(10, default)).IsOk);
        game.Restart(after: Tournament.Friday.AddDays(24).AddHours(1) - game.Time.Now).Known();
        Assert.Equal(HasResult, game.State());
        for (var refresh = 0; refresh < 3; refresh++)
        {
            game.Get<LeaderBoardController>().RefreshData(RefreshReason.Debug);
            game.Known().Settle();
        }

        var shown = game.Get<LeaderBoardController>().Info.CurrentValue.SeasonId;
        var mark = Assert.Single(marks);
        Assert.DoesNotContain($"{shown}", mark, StringComparison.Ordinal);
        Assert.Equal(HasResult, game.State());
    }

    [Theory]
    [InlineData(0, nameof(AchievementIds.FirstLeaderboard))]
    [InlineData(9, nameof(AchievementIds.TenLeaderboards))]
    public void APeriodPlayedCountsOnceTowardsTheTournamentAchievements(int before, string achievement)
    {
        using var game = Tournament.Start(Tournament.Friday, profile => profile.NbLeaderboardSeen = before);
        game.Press("CancelButton").Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().GooglePlayGamesButton).Press("SignInButton");
        game.WaitUntil(game.IsShowing<AchievementsSheet>, what: "the achievements").Press("CloseButton").Settle();
        game.Play(1).Known();
        Assert.Equal(InGroup, game.State());

        var id = game.Get<AchievementIds>().All.Single(entry => entry.Name == achievement).Id;
        Assert.Contains(id, game.Settle().Get<GamesServiceStandIn>().Unlocked);
        Assert.Equal(before + 1, game.Play(1).Restart().Known().Profile.NbLeaderboardSeen);
    }

    [Fact]
    public void AScoreConfirmedAfterTheEventChangedLeavesTheNextEventsCurrencyAlone()
    {
        using var game = Tournament.Start(Tournament.Friday).Play(2).Known();
        Assert.Equal(InGroup, game.State());
        game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.Event, UpdateReason.Debug, 7);
        Assert.False(game.Score().IsSync);

        game.StartLiveEvent(WordGameEventType.Collection);
        Assert.Equal(WordGameEventType.Collection, game.Get<WordGameEventManager>().Value.Type);
        var stock = game.EventBalance();
        game.Get<LeaderBoardController>().RefreshData(RefreshReason.Debug);
        game.WaitUntil(() => game.Score().IsSync);

        Assert.Equal(stock, game.EventBalance());
    }

    [Fact]
    public void TroubleIsTriedAgainLaterAndLaterUntilTheServerAnswers()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.LeaderboardUnlocked.Value = true,
        });
        var tries = new List<DateTimeOffset>();
        game.Get<LeaderBoardController>().Info.Where(info => LeaderboardInfo.IsErrorState(info.State) && info.HasValue)
            .Subscribe(_ => tries.Add(game.Time.Now));

        game.Wait(31);
        var gaps = tries.Zip(tries.Skip(1), (before, after) => (int)Math.Round((after - before).TotalSeconds));
        Assert.Equal([4, 8, 16], gaps.TakeLast(3));

        game.Get<NetworkStandIn>().IsOnline = true;
        game.WaitUntil(() => game.State() == None, seconds: 40);
    }

    [Fact]
    public void ANotificationRequestIsGrantedOnceAndThePlayersLaterChoiceStands()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.LeaderboardNotificationsEnableRequired.Value = true,
        });
        Assert.True(game.Profile.LeaderboardNotificationsEnabled);
        Assert.False(game.Profile.LeaderboardNotificationsEnableRequired.Value);

        game.Profile.LeaderboardNotificationsEnabled = false;
        Assert.False(game.Restart().Profile.LeaderboardNotificationsEnabled);
    }
}

internal static class Tournament
{
    /// <summary>The morning of a weekend's tournament: Friday 12 June 2026.</summary>
    public static DateTimeOffset Friday { get; } = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    public static GameDriver Start(DateTimeOffset now, Action<UserData>? profile = null, Action<GameDriver>? beforeStart = null) =>
        GameDriver.Start(new DriverOptions
        {
            Now = now,
            LiveEvents = true,
            BeforeStart = beforeStart,
            Profile = user =>
            {
                (user.AtLevel(30).ActualLeaderboardSeasonId, user.ActualLeaderboardCupCount) = (2026061, 8);
                profile?.Invoke(user);
            },
        }).Known();

    public static GameDriver Known(this GameDriver game) => game.WaitUntil(() => game.State() is not (Unknown or WaitForResult));

    public static LeaderboardState State(this GameDriver game) => game.Get<LeaderBoardController>().Info.CurrentValue.State;

    public static LeaderboardScore Score(this GameDriver game) => game.Get<LeaderBoardController>().Score.CurrentValue;

    public static int EventBalance(this GameDriver game) =>
        game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Event).CurrentValue;
}
