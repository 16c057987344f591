using CsCheck;
using Gameplay.Helpers;
using Words;

namespace Tests.Gameplay;

public sealed class GameSaveTests
{
    private static readonly Gen<CellPosition> Cells = Gen.Select(Gen.Byte, Gen.Byte, (x, y) => new CellPosition(x, y));
    private static readonly Gen<Hint> Hints = Gen.Select(Gen.Byte, Cells, (word, cell) => new Hint(word, cell));
    private static readonly Gen<List<CodedWord>> WordLists = Gen.ULong.Select(value => new CodedWord(value)).List[0, 200];

    private static readonly Gen<GameSave> Saves =
        from head in Gen.Select(Gen.Enum<GameSaveType>(), Gen.Date, Gen.ULong, Gen.Int.NonNegative, Gen.Int[0, 4])
        from hints in Hints.List[0, 60].Array[2]
        from cells in Cells.List[0, 60].Array[3]
        from words in Gen.Byte.List[0, 15]
        from bonusWords in WordLists
        select new GameSave(head.Item1, head.Item2, head.Item3)
        {
            CollectedIncentivesCount = head.Item4,
            WateringCanUsed = head.Item5,
            Hints = hints[0],
            Previews = hints[1],
            DiscoveredCells = cells[0],
            BountyCells = cells[1],
            IncentiveCells = cells[2],
            DiscoveredWords = words,
            DiscoveredBonusWords = bonusWords,
        };

    [Fact]
    public void AnySaveComesBackAsItWas() => Saves.Sample(save =>
        Assert.Equal(Contents(save), Contents(GameSaveSerializer.TryDecode(GameSaveSerializer.Encode(save))!)));

    [Fact]
    public void ASaveWithABitFlippedOrItsEndCutOffIsRefused() => Gen.Select(Saves, Gen.Int.NonNegative).Sample((save, position) =>
    {
        var bytes = Convert.FromBase64String(GameSaveSerializer.Encode(save));
        Assert.Null(GameSaveSerializer.TryDecode(Convert.ToBase64String(bytes[..(position % bytes.Length)])));
        bytes[position / 8 % bytes.Length] ^= (byte)(1 << (position % 8));
        Assert.Null(GameSaveSerializer.TryDecode(Convert.ToBase64String(bytes)));
        Assert.Null(GameSaveSerializer.TryDecode("not Base64!"));
    });

    [Fact]
    public void AWordSetComesBackWithoutItsRepeats() => WordLists.Sample(words =>
        Assert.Equal(words.Distinct().Order(), WordSetArchive.TryDecode(WordSetArchive.Encode([.. words, .. words]))));

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(11, 0, 2, 3, 2)]
    [InlineData(12, 1, 0, 0, 3)]
    [InlineData(111, 1, 4, 19, 7)]
    [InlineData(1011, 10, 4, 19, 52)]
    public void LevelsAreNumberedByWorldAndChapter(int index, int world, int chapter, int level, int overallChapter)
    {
        Assert.Equal(
            (world, chapter, level, overallChapter),
            (PuzzleInfo.GetWorld(index), PuzzleInfo.GetChapter(index), PuzzleInfo.GetLevelIndexInChapterForLevelIndex(index),
                PuzzleInfo.GetOverallChapter(index)));
        Assert.Equal(index, PuzzleInfo.GetLevelIndexForLevelIndexInChapter(level, world, chapter));
    }

    private static object[] Contents(GameSave save) =>
    [
        save.SaveType, save.PuzzleDate, save.PuzzleHash, save.Hints, save.Previews, save.DiscoveredWords, save.DiscoveredBonusWords,
        save.DiscoveredCells, save.BountyCells, save.IncentiveCells, save.CollectedIncentivesCount, save.WateringCanUsed,
    ];
}
