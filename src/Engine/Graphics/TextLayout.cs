using System.Text.RegularExpressions;

namespace Engine.Graphics;

/// <summary>A text cut into measured words, which can then be wrapped at any size without asking the font again.</summary>
internal sealed partial class TextLayout
{
    /// <summary>Sprites travel through a text as private-use characters, counted from this one.</summary>
    public const char FirstSprite = '\uE000';

    public const float SpriteSide = 1.1f;

    private const float ShrinkStep = 0.04f;
    private const int MostBalancedLines = 4;

    // A box that was sized to fit a text must still fit it after rounding.
    private const float Tolerance = 0.05f;

    private readonly List<Word> words = [];
    private readonly TextStyle style;
    private readonly FontFace font;
    private readonly int spriteCount;

    public TextLayout(string text, TextStyle style, FontFace font, bool hasSprites)
    {
        (Text, this.style, this.font, spriteCount) = (text, style, font, hasSprites ? style.Sprites.Count : 0);
        foreach (var match in WordPattern().EnumerateMatches(text))
        {
            var withSpace = text.AsSpan(match.Index, match.Length);
            var ink = withSpace.TrimEnd(" \n");
            words.Add(new Word(match.Index, match.Index + ink.Length, Width(ink), Width(withSpace.TrimEnd('\n')), withSpace[^1] == '\n'));
        }
    }

    public string Text { get; }

    public List<TextLine> Lines { get; } = [];

    /// <summary>The font size that the last <see cref="Fit"/> settled on.</summary>
    public float FontSize { get; private set; }

    public Vector2 Extent { get; private set; }

    public bool Overflows { get; private set; }

    public bool IsSprite(char character) => character >= FirstSprite && character < FirstSprite + spriteCount;

    /// <summary>Finds the largest size at which the text fits, and its lines at that size.</summary>
    public void Fit(Vector2 room)
    {
        for (var scale = 1f; ; scale -= ShrinkStep)
        {
            FontSize = style.Size * Math.Max(scale, style.SmallestScale);
            Wrap(room.X + Tolerance);

            // A single line needs no leading, so it may be as tall as its box.
            var inkHeight = Extent.Y - (FontSize * Math.Max(0, style.LineHeight - 1));
            Overflows = Extent.X > room.X + Tolerance || inkHeight > room.Y + Tolerance
                || (style.MaxLines > 0 && Lines.Count > style.MaxLines);
            if (!Overflows || scale <= style.SmallestScale)
            {
                break;
            }
        }

        if (!Overflows && style.Align == Layout.Align.Center && Lines.Count is > 1 and <= MostBalancedLines)
        {
            Balance();
        }
    }

    /// <summary>Narrows the lines for as long as that adds none, so that no word is left alone under a long line.</summary>
    private void Balance()
    {
        var count = Lines.Count;
        float width;
        do
        {
            width = Extent.X;
            Wrap(width - 1);
        }
        while (Lines.Count == count && Extent.X < width);

        Wrap(width + Tolerance);
    }

    private void Wrap(float width)
    {
        Lines.Clear();
        var (first, pen, widest) = (0, 0f, 0f);
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            var mayWrap = style.MaxLines == 0 || Lines.Count + 1 < style.MaxLines;
            if (i + 1 == words.Count || word.EndsLine || (mayWrap && (pen + word.Advance + words[i + 1].Width) * FontSize > width))
            {
                Lines.Add(new TextLine(words[first].Start, word.End, (pen + word.Width) * FontSize));
                (first, pen, widest) = (i + 1, 0, Math.Max(widest, Lines[^1].Width));
            }
            else
            {
                pen += word.Advance;
            }
        }

        Extent = new Vector2(widest, Lines.Count * FontSize * style.LineHeight);
    }

    private float Width(ReadOnlySpan<char> run)
    {
        for (var i = 0; i < run.Length; i++)
        {
            if (IsSprite(run[i]))
            {
                return font.Width(run[..i]) + SpriteSide + Width(run[(i + 1)..]);
            }
        }

        return font.Width(run);
    }

    // A line may break after spaces or a hyphen, but not before the punctuation that French sets off with a space.
    [GeneratedRegex(@"(?:[^ \n]| (?=[!?:;»%])|(?<=«) )+?(?:(?<=\p{L}{2}-)(?=\p{L}{3})|(?<!«)(?! [!?:;»%])(?=[ \n])|$) *\n?| *\n| +")]
    private static partial Regex WordPattern();

    private readonly record struct Word(int Start, int End, float Width, float Advance, bool EndsLine);
}

internal readonly record struct TextLine(int Start, int End, float Width);
