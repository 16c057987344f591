using Gameplay.Helpers;
using Words;

namespace Tests.Gameplay;

public sealed class BoardLayoutTests
{
    private static readonly Vector2 Area = new(500, 400);

    [Fact]
    public void EveryShippedLevelFitsItsAreaWithReadableCellsThatDoNotOverlap()
    {
        var catalogue = LevelCatalogue.Load(Language.de);
        foreach (var puzzle in Enumerable.Range(0, catalogue.LevelDesign.NbLevel).Select(index => catalogue.GetPuzzle(index)))
        {
            var (size, centres) = BoardLayout.Of(puzzle, Area, new BoardLayoutSettings());
            var places = centres.Values.ToList();
            Assert.True(size >= 30, $"{puzzle.Id} has cells of {size}");
            Assert.All(places, place => Assert.True(Vector2.LessThanOrEqualAll(Vector2.Abs(place * 2) + new Vector2(size - 0.1f), Area)));
            Assert.All(places, place => Assert.Single(places, other => Vector2.LessThanAll(Vector2.Abs(place - other), new(size - 0.1f))));
        }
    }

    [Fact]
    public void ABountyWordIsMovedToWhereItCostsLessRoom()
    {
        var puzzle = Puzzles.Planet.Data();
        var asDesigned = BoardLayout.Of(puzzle, Area, new BoardLayoutSettings { AutomaticBountyArrangement = false });
        Assert.True(BoardLayout.Of(puzzle, Area, new BoardLayoutSettings()).CellSize > asDesigned.CellSize);
    }

    [Fact]
    public void AMovedBountyWordKeepsToTheGridOneEmptyCellFromTheRest()
    {
        var catalogue = LevelCatalogue.Load(Language.en);
        var puzzles = Enumerable.Range(0, catalogue.LevelDesign.NbLevel).Select(index => catalogue.GetPuzzle(index))
            .Where(puzzle => puzzle.HasCrossWords && puzzle.CodedWords.Any(word => word.IsBounty))
            .Take(200)
            .ToList();
        Assert.NotEmpty(puzzles);
        foreach (var puzzle in puzzles)
        {
            var (size, centres) = BoardLayout.Of(puzzle, Area, new BoardLayoutSettings());
            var bounty = puzzle.CodedWords.Where(word => word.IsBounty).SelectMany(word => word.Cells).ToHashSet();
            var others = centres.Where(cell => !bounty.Contains(cell.Key)).Select(cell => cell.Value / size).ToList();
            foreach (var place in bounty.Select(cell => centres[cell] / size))
            {
                var nearest = others.Min(other => Math.Max(Math.Abs(place.X - other.X), Math.Abs(place.Y - other.Y)));
                Assert.True(nearest >= 1.99f, $"{puzzle.Id}: a coin cell is {nearest} cells from the crossword");
                Assert.All(others, other => Assert.True(IsWhole(place.X - other.X) && IsWhole(place.Y - other.Y), $"{puzzle.Id} is off the grid"));
            }
        }

        static bool IsWhole(float cells) => Math.Abs(cells - MathF.Round(cells)) < 0.01f;
    }

    [Theory]
    [InlineData(1, "TEA", "TEAM", "STEAM")]
    [InlineData(2, "TEA", "SEA", "SET", "MAT", "MET", "EAT", "TEAM", "MEAT", "SEAT", "STEAM")]
    public void WordsWithoutCrossingsStandInAsFewColumnsAsKeepThemLarge(int columns, params string[] words)
    {
        var puzzle = Puzzles.Rows(words).Data();
        var layout = BoardLayout.Of(puzzle, Area, new BoardLayoutSettings());
        Assert.Equal(columns, puzzle.CodedWords.Select(word => layout.Centres[word.Position].X).Distinct().Count());
    }
}
