namespace Gameplay.Entities;

/// <summary>How many main levels the current language has.</summary>
public sealed record LevelDesignData(int NbLevel, int NbDailyLevel = 0);

/// <summary>
/// Level numbering. A short first world of 3 chapters of 4 levels is followed by worlds of 5 chapters of 20. Everything counts from 0.
/// </summary>
public static class PuzzleInfo
{
    private const int FirstWorldChapters = 3;
    private const int FirstWorldChapterLevels = 4;
    private const int FirstWorldLevels = FirstWorldChapters * FirstWorldChapterLevels;
    private const int WorldChapters = 5;
    private const int ChapterLevels = 20;
    private const int WorldLevels = WorldChapters * ChapterLevels;

    public static int GetNbChapterForWorld(int world) => world == 0 ? FirstWorldChapters : WorldChapters;

    public static int GetNbLevelPerChapterForWorld(int world) => world == 0 ? FirstWorldChapterLevels : ChapterLevels;

    public static int GetNbLevelForWorld(int world) => world == 0 ? FirstWorldLevels : WorldLevels;

    /// <summary>The index of the last world.</summary>
    public static int GetNbWorld(LevelDesignData levelDesign) => GetWorld(levelDesign.NbLevel - 1);

    public static int GetWorld(long levelIndex) =>
        levelIndex < FirstWorldLevels ? 0 : (int)((levelIndex - FirstWorldLevels) / WorldLevels) + 1;

    /// <summary>The chapter within its world.</summary>
    public static int GetChapter(long levelIndex) => GetLevelIndexInWorld(levelIndex) / GetNbLevelPerChapterForWorld(GetWorld(levelIndex));

    /// <summary>The chapter counted across all worlds.</summary>
    public static int GetOverallChapter(long levelIndex) => GetOverallChapter(GetWorld(levelIndex), GetChapter(levelIndex));

    public static int GetOverallChapter(int world, int chapter) =>
        world == 0 ? chapter : FirstWorldChapters + ((world - 1) * WorldChapters) + chapter;

    public static int GetLevelIndexInChapterForLevelIndex(long levelIndex) =>
        GetLevelIndexInWorld(levelIndex) % GetNbLevelPerChapterForWorld(GetWorld(levelIndex));

    public static int GetLevelIndexForLevelIndexInChapter(int levelIndexInChapter, int world, int chapter) =>
        GetFirstLevelOfWorld(world) + (chapter * GetNbLevelPerChapterForWorld(world)) + levelIndexInChapter;

    public static int GetFirstLevelOfWorld(int world) => world == 0 ? 0 : FirstWorldLevels + ((world - 1) * WorldLevels);

    private static int GetLevelIndexInWorld(long levelIndex) => (int)(levelIndex - GetFirstLevelOfWorld(GetWorld(levelIndex)));
}
