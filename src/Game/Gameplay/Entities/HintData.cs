using Gameplay.Behaviours;

namespace Gameplay.Entities;

/// <summary>One cell of the level in play.</summary>
public sealed class BoardLetterData(CellPosition position, string letter)
{
    public CellPosition LetterPosition => position;

    public string LetterString => letter;

    public bool LetterRevealed { get; private set; }

    /// <summary>The cell's view, which the board makes as soon as the level is loaded.</summary>
    public GameboardLetterComponent LetterComponent { get; set; } = null!;

    public void SetLetterRevealed() => LetterRevealed = true;
}

/// <summary>What is still hidden in a level, by cell, by letter and by word.</summary>
public sealed class HintData
{
    public HintData(PuzzleData puzzle, GameSave save, Random random)
    {
        foreach (var (index, word) in puzzle.CodedWords.Index())
        {
            WordsBoardLetters[index] = [.. word.Cells];
            word.ForEach((letter, cell) => GameboardLettersData.TryAdd(cell, new BoardLetterData(cell, $"{word.Text[letter]}")));
        }

        foreach (var cell in save.DiscoveredCells)
        {
            GameboardLettersData[cell].SetLetterRevealed();
        }

        BoardLettersToFind = GameboardLettersData.Values
            .Where(letter => !letter.LetterRevealed)
            .GroupBy(letter => letter.LetterString, letter => letter.LetterPosition)
            .ToDictionary(cells => cells.Key, cells => cells.ToList());

        // Hints follow this order, so they reach a bounty word's coins last.
        var toFind = WordsBoardLetters.Keys.Where(index => !save.DiscoveredWords.Contains((byte)index)).ToArray();
        random.Shuffle(toFind);
        foreach (var index in toFind.OrderBy(index => puzzle.CodedWords[index].IsBounty))
        {
            WordsToFindBoardLetters[index] = [.. WordsBoardLetters[index].Except(save.DiscoveredCells)];
        }
    }

    public Dictionary<CellPosition, BoardLetterData> GameboardLettersData { get; } = [];

    /// <summary>For each letter, the cells that hid it when the level was loaded and that no hint has revealed.</summary>
    public Dictionary<string, List<CellPosition>> BoardLettersToFind { get; }

    /// <summary>All the cells of each word, by word index.</summary>
    public Dictionary<int, List<CellPosition>> WordsBoardLetters { get; } = [];

    /// <summary>The hidden cells of each word not yet found, by word index.</summary>
    public OrderedDictionary<int, List<CellPosition>> WordsToFindBoardLetters { get; } = [];

    public void RevealByHint(CellPosition cell)
    {
        var letter = GameboardLettersData[cell];
        letter.SetLetterRevealed();
        if (BoardLettersToFind.TryGetValue(letter.LetterString, out var cells) && cells.Remove(cell) && cells.Count == 0)
        {
            BoardLettersToFind.Remove(letter.LetterString);
        }
    }
}
