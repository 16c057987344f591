using Server.Storage;
using Tavrel.GameServices.Team.Models;

namespace GameServices.Tests.Competition;

/// <summary>What the server believes of a player's play: as much as a fast player makes in the time, and no more.</summary>
public sealed class BoundsTests : CompetitionTest
{
    [Theory]
    [OnBothEngines]
    public void AFastPlayerAndOneBackFromAWeekAwayAreBelievedInFull(DatabaseEngine engine)
    {
        On(engine);
        var (fast, away) = (new Player(World, "fast", level: 300), new Player(World, "away", level: 300));
        var team = Ok(fast.Found());
        Ok(away.Teams.JoinTeamAsync(team.Id, 301, default));

        // A level every twelve seconds for twelve minutes, each with the tournament's points and the team's point it brings.
        for (var level = 301; level <= 360; level++)
        {
            World.Time.Now += TimeSpan.FromSeconds(12);
            Ok(fast.Board.IncreaseScoreAsync(50, default));
            Ok(fast.Board.IncreaseTeamScoreAsync(1, level, default));
        }

        Assert.Equal(60 * 50, Ok(fast.Board.IncreaseScoreAsync(0, default)).NewScore);
        Assert.Equal(60, Ok(fast.Board.IncreaseTeamScoreAsync(0, 360, default)).NewUserScore);

        // A week without a connection, a level every six minutes of it, then all of it reported at once on the next Friday.
        World.Time.Now += TimeSpan.FromDays(7);
        Assert.Equal(1740, Ok(away.Board.IncreaseTeamScoreAsync(1740, 2040, default)).NewUserScore);
        Assert.Equal(1740 * 50, Ok(away.Board.IncreaseScoreAsync(1740 * 50, default)).NewScore);
        Assert.Contains(2040, Ok(away.Teams.GetCurrentTeamMembersAsync(default)).Select(member => member.Level));
        Assert.Empty(World.LogLines);
    }

    [Theory]
    [OnBothEngines]
    public void AForgerGetsNeitherTheLevelNorTheScore(DatabaseEngine engine)
    {
        On(engine);
        var (owner, forger) = (new Player(World, "owner"), new Player(World, "forger", level: 0));
        var gated = Ok(owner.Found(minLevel: 900_000));
        World.Await(forger.Teams.SetMemberLevelAsync(999_999, default));
        Assert.Equal(JoinTeamError.LevelRequirementNotMet, Error(forger.Teams.JoinTeamAsync(gated.Id, 999_999, default)));
        var own = Ok(forger.Found("Forgers"));
        for (var post = 0; post < 100; post++)
        {
            Ok(forger.Board.IncreaseScoreAsync(1_000_000, default));
            Ok(forger.Board.IncreaseTeamScoreAsync(1_000_000, 999_999, default));
        }

        // What a player new to the server may bring, and the points that those levels can hold in a period.
        var level = Ok(forger.Teams.GetTeamFullInfoAsync(own.Id, default)).TeamLevel;
        Assert.InRange(level, 1, 400);
        Assert.InRange(Ok(forger.Board.IncreaseScoreAsync(0, default)).NewScore, 1, (level + 20) * 60);
        Assert.InRange(Ok(forger.Board.IncreaseTeamScoreAsync(0, 0, default)).NewUserScore, 1, level + 20);
        Assert.Equal(3, World.LogLines.Count(line => line.Contains("beyond", StringComparison.Ordinal)));
    }
}
