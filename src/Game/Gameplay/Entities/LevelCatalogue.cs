using System.Text.Json;
using Engine.Storage;

namespace Gameplay.Entities;

/// <summary>The levels of one language. They are kept as lines of text, and parsed only when played.</summary>
public sealed class LevelCatalogue(Language language, IReadOnlyList<string> mainLevels, IReadOnlyList<string> dailyLevels)
{
    /// <summary>Expert mode goes round this many levels from the end of the main path.</summary>
    private const int ExpertCycle = 500;

    private const int LeapYear = 2024;

    public LevelDesignData LevelDesign { get; } = new(mainLevels.Count, dailyLevels.Count);

    /// <summary>Reads files: call it off the main thread.</summary>
    /// <exception cref="IOException">A catalogue is missing or empty.</exception>
    /// <exception cref="DamagedContentException">A level cannot be read.</exception>
    public static LevelCatalogue Load(Language language) => Load(language, ContentFolder.PathOf);

    /// <inheritdoc cref="Load(Language)"/>
    /// <param name="pathOf">Where a file of the content folder lies.</param>
    public static LevelCatalogue Load(Language language, Func<string, string> pathOf) => new(
        language,
        ReadLevels(Words.LevelDesign.MainFilePath(language), pathOf),
        ReadLevels(Words.LevelDesign.DailyFilePath(language), pathOf));

    /// <summary>An index past the last main level is an expert level.</summary>
    public PuzzleData GetPuzzle(long levelIndex)
    {
        var count = mainLevels.Count;
        var cycle = Math.Min(ExpertCycle, count);
        return Parse(mainLevels[(int)(levelIndex < count ? levelIndex : count - cycle + ((levelIndex - count) % cycle))]);
    }

    /// <summary>A date has the same puzzle every year, and for everyone who plays in the language.</summary>
    public PuzzleData GetDailyPuzzle(DateTime day) =>
        Parse(dailyLevels[(new DateOnly(LeapYear, day.Month, day.Day).DayOfYear - 1) % dailyLevels.Count]);

    private static string[] ReadLevels(string name, Func<string, string> pathOf)
    {
        var lines = File.ReadAllLines(pathOf(name)).Where(line => line.Length > 0).ToArray();
        try
        {
            // Parsed once here, so that a damaged line is told at start-up rather than when its level is opened. Start-up waits
            // for this, and the lines share out over the cores.
            Parallel.ForEach(lines, line => Words.LevelDesign.Parse(line));
        }
        catch (AggregateException exception) when (exception.Flatten().InnerExceptions.OfType<JsonException>().FirstOrDefault() is { } damaged)
        {
            throw new DamagedContentException(name, damaged);
        }

        return lines.Length > 0 ? lines : throw new IOException($"There is no level in {name}.");
    }

    private PuzzleData Parse(string line)
    {
        var design = Words.LevelDesign.Parse(line);
        return new PuzzleData(design.Id, design.Letters, design.Crossword, [.. design.Words.Select(word =>
            new PuzzleData.Word(word.X, word.Y, word.Horizontal, word.Bounty, CodedWord.From(word.Word, language), word.Word))]);
    }
}
