using Size = (int Letters, int Words);

namespace ContentBuilder.Levels;

public enum Track
{
    Main,
    Daily,
}

/// <summary>What one level should be like. Its number counts from 1, and its words include the bounty word.</summary>
public sealed record LevelPlan(Track Track, int Number, int Letters, int Words, bool Bounty = false, bool Crossword = true)
{
    /// <summary>The first levels keep to the plainest words.</summary>
    public bool IsPlain => Track == Track.Main && Number <= Curve.LastPlainLevel;

    /// <summary>
    /// How rare, by frequency rank, the level's words may be, in the order to try: first within the language's commonest words,
    /// and further only where no rack left can fill the level within them.
    /// </summary>
    public IEnumerable<int> Reaches(int commonRanks) =>
        new[] { IsPlain ? Math.Min(Curve.PlainRanks, commonRanks) : commonRanks, commonRanks }.Concat(Curve.FurtherReaches)
            .Where(reach => reach >= Math.Min(Curve.PlainRanks, commonRanks))
            .Distinct()
            .Order();

    /// <summary>How far along its catalogue the level lies, from 0 to 1.</summary>
    public double Progress => (double)Number / (Track == Track.Main ? Curve.MainLevels : Curve.DailyLevels);

    /// <summary>This plan with a language's share of its words, then what to settle for if no rack holds that many.</summary>
    public IEnumerable<LevelPlan> Fallbacks(double wordShare)
    {
        var fewest = Track == Track.Daily ? Curve.FewestDailyWords : Math.Max(Letters - 2, Curve.FewestMainWords);
        for (var words = Math.Max(fewest, (int)Math.Round(Words * wordShare)); words >= fewest; words--)
        {
            yield return this with { Words = words };
        }

        if (Track == Track.Daily)
        {
            yield return this with { Letters = Curve.MostLetters, Words = fewest };
        }
    }
}

/// <summary>How the levels grow: by stages, and within a stage in a rhythm that follows every hard level with an easy one.</summary>
public static class Curve
{
    public const int MainLevels = 1012;
    public const int DailyLevels = 366;
    public const int LastPlainLevel = 112;
    /// <summary>The first levels keep to the words that everyone meets every day.</summary>
    public const int PlainRanks = 6000;

    /// <summary>Past this rank among all the language's words, a casual player may well not know a word.</summary>
    public const int GridRanks = 20000;

    /// <summary>How far a level may reach past the language's commonest words when none of them can fill it.</summary>
    public static readonly int[] FurtherReaches = [8000, 12000, GridRanks];

    public const int MostLetters = 7;
    public const int FewestMainWords = 3;
    public const int FewestDailyWords = 8;

    /// <summary>Easy, normal, hard. It begins with the first chapter of twenty, so each chapter ends on a hard level.</summary>
    private const string Rhythm = "ENNHENHENH";
    private const int RhythmStart = 13;

    private static readonly Stage[] Stages =
    [
        new(1, Easy: (4, 3), Normal: (4, 3), Hard: (4, 3)),
        new(8, Easy: (4, 3), Normal: (4, 4), Hard: (4, 4)),
        new(13, Easy: (5, 3), Normal: (5, 4), Hard: (5, 5)),
        new(23, Easy: (5, 4), Normal: (5, 5), Hard: (5, 6)),
        new(53, Easy: (5, 4), Normal: (5, 6), Hard: (6, 6)),
        new(83, Easy: (5, 5), Normal: (6, 6), Hard: (6, 8)),
        new(113, Easy: (5, 5), Normal: (6, 7), Hard: (6, 9)),
        new(203, Easy: (5, 6), Normal: (6, 8), Hard: (7, 9)),
        new(313, Easy: (6, 6), Normal: (6, 8), Hard: (7, 10)),
        new(513, Easy: (6, 7), Normal: (7, 9), Hard: (7, 11)),
        new(763, Easy: (6, 7), Normal: (7, 10), Hard: (7, 12)),
    ];

    private static readonly Size[] DailyRhythm = [(6, 8), (7, 10), (7, 9), (6, 9), (7, 11), (7, 8), (7, 12)];

    public static LevelPlan MainLevel(int number)
    {
        var stage = Stages.Last(stage => stage.FirstLevel <= number);
        var (letters, words) = Rhythm[(number - RhythmStart + (2 * Rhythm.Length)) % Rhythm.Length] switch
        {
            'E' => stage.Easy,
            'N' => stage.Normal,
            _ => stage.Hard,
        };

        // Bounty levels are even and the levels without crossings odd, so none is both.
        var bounty = number >= 10 && number % 6 == 4;
        var crossword = number < 25 || number % 18 != 7;
        return new(Track.Main, number, letters, crossword ? words : Math.Min(words, Grid.MaxSide), bounty, crossword);
    }

    public static LevelPlan DailyLevel(int number)
    {
        var (letters, words) = DailyRhythm[(number - 1) % DailyRhythm.Length];
        return new(Track.Daily, number, letters, words);
    }

    private sealed record Stage(int FirstLevel, Size Easy, Size Normal, Size Hard);
}
