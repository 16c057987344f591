using EventManager.WordGame;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using StandIns.Network;
using Tavrel.GameServices.Leaderboard.Services;
using static Leaderboard.Entities.LeaderboardState;

namespace Game.Tests.Leaderboard;

public sealed class TournamentTests
{
    /// <summary>Friday 12 June 2026, in the morning of the weekend's tournament.</summary>
    private static readonly DateTimeOffset FridayMorning = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void AFridayTournamentRunsFromTheFirstScoreToAResultOnMonday()
    {
        using var game = Tournament.Start(FridayMorning);
        Assert.Equal(NotInGroup, game.State());
        Assert.Equal(WordGameEventType.Leaderboard, game.Get<WordGameEventManager>().Value.Type);

        game.Play(3).Known();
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
        var sent = game.Score().Score;
        game.Get<NetworkStandIn>().IsOnline = false;
        var seen = new List<string>();
        game.Get<LeaderBoardController>().Info.Subscribe(info => seen.Add($"{info.State} {info.CurrentPeriodInfo} {game.Time.Now}"));
        game.Play(1);
        Assert.True(ServiceError == game.State(), string.Join("\n", seen) + string.Join("\n", game.Errors));
        Assert.True(game.Get<LeaderBoardController>().Info.CurrentValue.CurrentPeriodInfo.IsErrorStatus);
        Assert.Equal(WordGameEventType.Leaderboard, game.Get<WordGameEventManager>().Value.Type);
        var offline = game.EventBalance();
        game.Get<NetworkStandIn>().IsOnline = true;
        game.WaitUntil(() => game.State() == InGroup, seconds: 70).Play(1).Known();
        Assert.True(game.Score() is { IsSync: true } synced && synced.Score > offline, $"{game.Score()} after {offline} offline, {sent} before");
        Assert.Equal(game.Score().Score, game.EventBalance());
    }
}

internal static class Tournament
{
    public static GameDriver Start(DateTimeOffset now) => GameDriver.Start(new DriverOptions
    {
        Now = now,
        LiveEvents = true,
        Profile = profile => profile.AtLevel(30),
    }).Known();

    public static GameDriver Known(this GameDriver game) => game.WaitUntil(() => game.State() is not (Unknown or WaitForResult));

    public static LeaderboardState State(this GameDriver game) => game.Get<LeaderBoardController>().Info.CurrentValue.State;

    public static LeaderboardScore Score(this GameDriver game) => game.Get<LeaderBoardController>().Score.CurrentValue;

    public static int EventBalance(this GameDriver game) =>
        game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Event).CurrentValue;
}
