namespace ContentBuilder.Levels;

/// <summary>A crossword under construction. It grows from the middle of a sheet that is large enough for any direction.</summary>
public sealed class Grid
{
    public const int MaxSide = 10;

    private const int Middle = 2 * MaxSide;
    private const int SheetSide = 4 * MaxSide;

    /// <summary>The board is wider than it is tall, so a row shrinks the tiles more than a column does.</summary>
    private const double RowWeight = 1.15;

    private readonly Cell[,] cells = new Cell[SheetSide, SheetSide];
    private readonly List<PlacedWord> words = [];
    private readonly int maxHeight;
    private Bounds bounds = new(Middle, Middle, Middle, Middle);
    private int crossings;

    public Grid(string firstWord, bool horizontal, int maxHeight)
    {
        this.maxHeight = maxHeight;
        Place(new(firstWord, Middle, Middle, horizontal));
    }

    public int Count => words.Count;

    public int Height => bounds.Height;

    /// <summary>Lower for a grid that is small, square and closely knit.</summary>
    public double Sprawl => Measure(bounds, crossings);

    /// <summary>The words, moved so that the grid begins at row and column 0.</summary>
    public IEnumerable<PlacedWord> Words => words.Select(word => word with { X = word.X - bounds.Left, Y = word.Y - bounds.Top });

    /// <summary>Adds the word where it keeps the grid most compact, if it can cross another anywhere.</summary>
    public bool TryAdd(string word, Random random)
    {
        PlacedWord? best = null;
        var leastSprawl = double.MaxValue;
        foreach (var place in PlacesAcrossOthers(word))
        {
            var grown = bounds.With(place);
            if (grown.Width <= MaxSide && grown.Height <= maxHeight && CountCrossings(place) is > 0 and var count)
            {
                var sprawl = Measure(grown, count) + (6 * random.NextDouble());
                if (sprawl < leastSprawl)
                {
                    (best, leastSprawl) = (place, sprawl);
                }
            }
        }

        if (best != null)
        {
            Place(best);
        }

        return best != null;
    }

    private static double Measure(Bounds bounds, int crossings) =>
        (0.5 * bounds.Width * bounds.Height) + (5 * Math.Max(bounds.Width, RowWeight * bounds.Height)) - (4 * crossings);

    private IEnumerable<PlacedWord> PlacesAcrossOthers(string word)
    {
        foreach (var other in words)
        {
            for (var i = 0; i < other.Word.Length; i++)
            {
                var (x, y) = other.Cell(i);
                for (var at = word.IndexOf(other.Word[i]); at >= 0; at = word.IndexOf(other.Word[i], at + 1))
                {
                    yield return other.Horizontal ? new(word, x, y - at, false) : new(word, x - at, y, true);
                }
            }
        }
    }

    /// <summary>How many words the place crosses; zero if it would clash with a letter, or touch one that it does not cross.</summary>
    private int CountCrossings(PlacedWord place)
    {
        if (IsFilled(place.Cell(-1)) || IsFilled(place.Cell(place.Word.Length)))
        {
            return 0;
        }

        var count = 0;
        var (sideX, sideY) = place.Horizontal ? (0, 1) : (1, 0);
        for (var i = 0; i < place.Word.Length; i++)
        {
            var (x, y) = place.Cell(i);
            var cell = cells[x, y];
            if (cell.Letter == place.Word[i] && !(place.Horizontal ? cell.Across : cell.Down))
            {
                count++;
            }
            else if (IsFilled((x, y)) || IsFilled((x - sideX, y - sideY)) || IsFilled((x + sideX, y + sideY)))
            {
                return 0;
            }
        }

        return count;
    }

    private void Place(PlacedWord place)
    {
        for (var i = 0; i < place.Word.Length; i++)
        {
            var (x, y) = place.Cell(i);
            crossings += IsFilled((x, y)) ? 1 : 0;
            cells[x, y] = new(place.Word[i], cells[x, y].Across || place.Horizontal, cells[x, y].Down || !place.Horizontal);
        }

        words.Add(place);
        bounds = bounds.With(place);
    }

    private bool IsFilled((int X, int Y) at) => cells[at.X, at.Y].Letter != default;

    private readonly record struct Cell(char Letter, bool Across, bool Down);

    private readonly record struct Bounds(int Left, int Top, int Right, int Bottom)
    {
        public int Width => Right - Left + 1;

        public int Height => Bottom - Top + 1;

        public Bounds With(PlacedWord word)
        {
            var (endX, endY) = word.Cell(word.Word.Length - 1);
            return new(Math.Min(Left, word.X), Math.Min(Top, word.Y), Math.Max(Right, endX), Math.Max(Bottom, endY));
        }
    }
}
