using System.Text;
using Gameplay.Helpers;

namespace Gameplay.Entities;

/// <summary>What a level asks of the player: the rack, and the words of the grid in their fixed order.</summary>
public sealed record PuzzleData(string Id, string Letters, bool HasCrossWords, IReadOnlyList<PuzzleData.Word> CodedWords)
{
    public bool HasBounty => CodedWords.Any(word => word.IsBounty);

    /// <summary>Tells this puzzle's saves from any other's. It is stored, so the recipe must never change.</summary>
    public ulong Hash => Fnv.Hash(Encoding.UTF8.GetBytes(
        Letters + string.Concat(CodedWords.Select(word => $"|{word.Text},{word.X},{word.Y},{word.IsHorizontal},{word.IsBounty}"))));

    /// <summary>The place of a word in <see cref="CodedWords"/>, or -1 when the grid does not hold it.</summary>
    public int IndexOf(CodedWord codedWord)
    {
        for (var index = 0; index < CodedWords.Count; index++)
        {
            if (CodedWords[index].CodedWord == codedWord)
            {
                return index;
            }
        }

        return -1;
    }

    public sealed record Word(int X, int Y, bool IsHorizontal, bool IsBounty, CodedWord CodedWord, string Text)
    {
        public CellPosition Position => new(X, Y);

        public CellPosition Direction => IsHorizontal ? new(1, 0) : new(0, 1);

        /// <summary>In reading order.</summary>
        public IEnumerable<CellPosition> Cells => Enumerable.Range(0, Text.Length).Select(CellAt);

        public CellPosition CellAt(int letterIndex) => Position + (Direction * letterIndex);

        public void ForEach(Action<int, CellPosition> action)
        {
            for (var index = 0; index < Text.Length; index++)
            {
                action(index, CellAt(index));
            }
        }

        public bool Contains(CellPosition cell)
        {
            var (across, along) = IsHorizontal ? (cell.Y - Y, cell.X - X) : (cell.X - X, cell.Y - Y);
            return across == 0 && along >= 0 && along < Text.Length;
        }

        public bool Intersect(Word other) => Cells.Any(other.Contains);
    }
}
