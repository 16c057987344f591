using Leaderboard.Behaviours;

namespace EndOfLevel;

/// <summary>The place that the end screen keeps for the league's button.</summary>
public sealed class EndGameLeagueButtonSerializer : Node
{
    public EndGameLeagueButtonSerializer() => Add(LeagueButtonBehaviour);

    public LeagueButtonEndGameDisplayBehaviour LeagueButtonBehaviour { get; } = new();
}
