namespace Gameplay.Helpers;

/// <summary>Where a puzzle's cells go in an area: their common size, and each one's centre from the middle of the area, y up.</summary>
public sealed record BoardLayout(float CellSize, IReadOnlyDictionary<CellPosition, Vector2> Centres)
{
    public static BoardLayout Of(PuzzleData puzzle, Vector2 area, BoardLayoutSettings settings)
    {
        if (!puzzle.HasCrossWords && settings.AutomaticArrangement)
        {
            return InColumns(puzzle, area, settings);
        }

        var moved = puzzle.CodedWords.Where(word => word.IsBounty && puzzle.HasCrossWords && settings.AutomaticBountyArrangement).ToList();
        var places = puzzle.CodedWords.Except(moved).SelectMany(word => word.Cells).Distinct().ToDictionary(cell => cell, ToVector);
        foreach (var word in moved)
        {
            var (start, step) = FindPlaceBeside(places.Values, word.Text.Length, area, settings);
            word.ForEach((index, cell) => places[cell] = start + (step * index));
        }

        return Fit(places, CrosswordSize(places.Values, settings), area);
    }

    private static Vector2 ToVector(CellPosition cell) => new(cell.X, cell.Y);

    /// <summary>The room an arrangement takes: the larger it is, the smaller the cells must be.</summary>
    private static float Bulk(Vector2 size, Vector2 area) => Math.Max(size.X / area.X, size.Y / area.Y);

    private static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<Vector2> places) =>
        (places.DefaultIfEmpty().Aggregate(Vector2.Min), places.DefaultIfEmpty().Aggregate(Vector2.Max));

    private static Vector2 CrosswordSize(IEnumerable<Vector2> places, BoardLayoutSettings settings)
    {
        var (min, max) = Bounds(places);
        return Vector2.Max(max - min + Vector2.One, new(settings.MinimumPuzzleWidth, settings.MinimumPuzzleHeight));
    }

    private static BoardLayout Fit(Dictionary<CellPosition, Vector2> places, Vector2 size, Vector2 area)
    {
        var cellSize = 1 / Bulk(size, area);
        var (min, max) = Bounds(places.Values);
        var middle = (min + max) / 2;
        return new(cellSize, places.ToDictionary(place => place.Key, place => (place.Value - middle) * new Vector2(cellSize, -cellSize)));
    }

    /// <summary>
    /// A place on the grid for a loose word, one empty cell away from the rest, as a crossword keeps its words apart. It reads
    /// across unless that costs too much room.
    /// </summary>
    private static (Vector2 Start, Vector2 Step) FindPlaceBeside(
        ICollection<Vector2> taken, int length, Vector2 area, BoardLayoutSettings settings)
    {
        const float Gap = 1;
        var (min, max) = Bounds(taken);
        var reach = length + Gap;
        List<(Vector2 Start, Vector2 Step, float Bulk, float Surface, float Distance)> candidates = [];
        foreach (var step in (Vector2[])[Vector2.UnitX, Vector2.UnitY])
        {
            for (var y = max.Y + 1 + Gap; y >= min.Y - reach; y--)
            {
                for (var x = min.X - reach; x <= max.X + 1 + Gap; x++)
                {
                    var start = new Vector2(x, y);
                    var end = start + (step * (length - 1));
                    if (taken.All(place => Vector2.Abs(Vector2.Clamp(place, start, end) - place) is { X: >= 1 + Gap } or { Y: >= 1 + Gap }))
                    {
                        var spread = Vector2.Max(max, end) - Vector2.Min(min, start) + Vector2.One;
                        var bulk = Bulk(CrosswordSize([min, max, start, end], settings), area);
                        candidates.Add((start, step, bulk, spread.X * spread.Y, Vector2.Distance(start + end, min + max)));
                    }
                }
            }
        }

        var best = Accepted(candidates, candidate => candidate.Bulk, settings)
            .MinBy(candidate => (candidate.Step.Y, candidate.Bulk, candidate.Surface, candidate.Distance));
        return (best.Start, best.Step);
    }

    private static IEnumerable<T> Accepted<T>(List<T> candidates, Func<T, float> bulk, BoardLayoutSettings settings)
    {
        var limit = candidates.Min(bulk) * settings.AcceptedArrangementSizeMultiplier;
        return candidates.Where(candidate => bulk(candidate) <= limit);
    }

    /// <summary>Short words first, down one column and then the next, in as few columns as leave the cells large enough.</summary>
    private static BoardLayout InColumns(PuzzleData puzzle, Vector2 area, BoardLayoutSettings settings)
    {
        var words = puzzle.CodedWords.OrderBy(word => word.Text.Length).ToList();
        var gap = new Vector2(settings.WithoutCrossWordMinGapWidth, settings.WithoutCrossWordMinGapHeight);
        var margins = new Vector2(settings.WithoutCrossWordMarginWidth, settings.WithoutCrossWordMarginHeight) * 2;
        var candidates = Enumerable.Range(1, words.Count).Reverse().Select(rows => words.Chunk(rows).ToArray()).ToList();
        var columns = Accepted(candidates, candidate => Bulk(Size(candidate), area), settings)
            .MinBy(candidate => (candidate.Length, Bulk(Size(candidate), area), candidate[0].Length))!;

        // A level of few short words gets no larger cells than a small crossword would.
        var size = Vector2.Max(Size(columns), new(settings.MinimumPuzzleWidth, settings.MinimumPuzzleHeight));
        if (settings.DynamicGapAndMarginSizes)
        {
            var spare = (area * Bulk(size, area)) - Size(columns);
            gap = new Vector2(
                Widen(gap.X, spare.X, columns.Length - 1, settings.WithoutCrossWordMaxGapWidthList),
                Widen(gap.Y, spare.Y, columns[0].Length - 1, settings.WithoutCrossWordMaxGapHeightList));
        }

        Dictionary<CellPosition, Vector2> places = [];
        var left = 0f;
        foreach (var column in columns)
        {
            foreach (var (row, word) in column.Index())
            {
                var indent = settings.CenteringOfWordsSmallerThanTheirColumn ? (Width(column) - word.Text.Length) / 2f : 0;
                word.ForEach((index, cell) => places[cell] = new Vector2(left + indent + index, row * (1 + gap.Y)));
            }

            left += Width(column) + gap.X;
        }

        return Fit(places, size, area);

        static int Width(PuzzleData.Word[] column) => column[^1].Text.Length;

        Vector2 Size(PuzzleData.Word[][] candidate) =>
            new Vector2(candidate.Sum(Width), candidate[0].Length)
            + (gap * new Vector2(candidate.Length - 1, candidate[0].Length - 1))
            + margins;
    }

    private static float Widen(float gap, float spare, int gapCount, List<float> limits) =>
        gapCount == 0 ? gap : Math.Max(gap, Math.Min(gap + (spare / gapCount), limits[Math.Min(gapCount, limits.Count) - 1]));
}
