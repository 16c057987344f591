using Words;

namespace Tests.Gameplay;

/// <summary>Small hand-made levels.</summary>
public static class Puzzles
{
    /// <summary>PLANET across and three words down through it, with the bounty word NET apart.</summary>
    public static LevelDesign Planet { get; } = new("planet", "LEATPN", true,
    [
        new("PLANET", 0, 2, true), new("LEAP", 2, 0, false), new("PALE", 0, 2, false), new("TAN", 5, 2, false),
        new("NET", 2, 7, true, true),
    ]);

    public static LevelDesign Rows(params string[] words) =>
        new("rows", words[^1], false, [.. words.Select((word, row) => new PlacedWord(word, 0, row, true))]);

    public static PuzzleData Data(this LevelDesign design) => new LevelCatalogue(Language.en, [design.ToLine()], []).GetPuzzle(0);
}
