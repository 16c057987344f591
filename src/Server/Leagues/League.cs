namespace Server.Leagues;

/// <summary>What tells the players' tournament from the teams' league. The type is also the id of the reward table.</summary>
/// <param name="PointsPerLevel">The most that one level can bring: the tournament's currency found in it, or the team's point.</param>
public sealed record League(int Type, DayOfWeek FirstDay, int Days, int GroupSize, IReadOnlyList<Prize> Prizes, double PointsPerLevel)
{
    public static League Individual { get; } = new(
        Type: 1,
        DayOfWeek.Friday,
        Days: 3,
        GroupSize: 30,
        [new(1, 300, 20), new(2, 200, 15), new(3, 120, 12), new(10, 50, 8), new(20, 0, 4)],
        PointsPerLevel: 60);

    public static League Team { get; } = new(
        Type: 2,
        DayOfWeek.Monday,
        Days: 7,
        GroupSize: 10,
        [new(1, 9000, 90), new(2, 6000, 60), new(3, 3000, 30), new(5, 1500, 0)],
        PointsPerLevel: 1);

    public static League? OfType(long type) => type == Individual.Type ? Individual : type == Team.Type ? Team : null;

    /// <summary>Empty for a rank that earns nothing.</summary>
    public string RewardOf(int rank) =>
        Prizes.FirstOrDefault(prize => rank <= prize.LastRank) is { } won ? $$"""{"c":{{won.Coins}},"e":{{won.Extras}}}""" : "";
}

/// <summary>Goes to the ranks after the prize before it. Extras are cups for a player, watering cans for a team.</summary>
public sealed record Prize(int LastRank, int Coins, int Extras);

/// <summary>A calendar month of one league. Times are Unix seconds, and the end is the first second outside.</summary>
public sealed record Season(League League, int Id, long Start, long End);

/// <summary>One round of a league. When it runs across two seasons, its result counts for the later.</summary>
public sealed record Period(League League, long Id, int SeasonId, long Start, long End)
{
    public bool Contains(long time) => Start <= time && time < End;

    public bool Overlaps(Season season) => Start < season.End && season.Start < End;
}
