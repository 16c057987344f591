namespace GooglePlayGames;

/// <summary>The games service's id of each achievement, as it issued them for this game.</summary>
public sealed record AchievementIds(
    string SevenDaysInARow,
    string SixLetterWord,
    string SevenLetterWord,
    string Level1,
    string Level10,
    string Level50,
    string Level100,
    string Level250,
    string Level500,
    string Level1000,
    string Level2500,
    string Level5000,
    string FirstDailyPuzzle,
    string OneCategory,
    string FiveCategories,
    string TwentyCategories,
    string FiftyCategories,
    string FirstLeaderboard,
    string TenLeaderboards,
    string LeaderboardPodium,
    string FullMonthOfDailyPuzzles)
{
    /// <summary>The level entries, by the overall index of the level that earns them.</summary>
    public IReadOnlyList<(long LevelIndex, string Id)> Levels =>
    [
        (0, Level1), (9, Level10), (49, Level50), (99, Level100), (249, Level250), (499, Level500), (999, Level1000),
        (2499, Level2500), (4999, Level5000),
    ];

    /// <summary>The collection entries, by the count of rewarded categories that earns them.</summary>
    public IReadOnlyList<(int Count, string Id)> Categories =>
        [(1, OneCategory), (5, FiveCategories), (20, TwentyCategories), (50, FiftyCategories)];

    /// <summary>Every entry with its name, the order in which the service lists them.</summary>
    public IReadOnlyList<(string Name, string Id)> All =>
    [
        (nameof(SevenDaysInARow), SevenDaysInARow), (nameof(SixLetterWord), SixLetterWord), (nameof(SevenLetterWord), SevenLetterWord),
        (nameof(Level1), Level1), (nameof(Level10), Level10), (nameof(Level50), Level50), (nameof(Level100), Level100),
        (nameof(Level250), Level250), (nameof(Level500), Level500), (nameof(Level1000), Level1000), (nameof(Level2500), Level2500),
        (nameof(Level5000), Level5000), (nameof(FirstDailyPuzzle), FirstDailyPuzzle), (nameof(OneCategory), OneCategory),
        (nameof(FiveCategories), FiveCategories), (nameof(TwentyCategories), TwentyCategories),
        (nameof(FiftyCategories), FiftyCategories), (nameof(FirstLeaderboard), FirstLeaderboard),
        (nameof(TenLeaderboards), TenLeaderboards), (nameof(LeaderboardPodium), LeaderboardPodium),
        (nameof(FullMonthOfDailyPuzzles), FullMonthOfDailyPuzzles),
    ];

    /// <summary>Those that the service hides until the game reveals them.</summary>
    public IReadOnlyList<string> Hidden => [FirstLeaderboard, TenLeaderboards, LeaderboardPodium, Level5000];
}
