using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A text. It wraps at the width it may have, and shrinks when wrapping is not enough or not allowed.</summary>
public partial class Label(TextContent text, TextStyle style) : Node
{
    private readonly List<(SKTextBlob Glyphs, SKPoint At)> runs = [];
    private readonly List<(Picture Picture, SKRect Area)> sprites = [];
    private TextLayout? layout;
    private SKRect? typesetIn;
    private IDisposable? followingLocale;

    public TextContent Text { get; set => SetWording(ref field, value); } = text;

    public TextStyle Style { get; set => SetWording(ref field, value); } = style;

    /// <summary>The style's colour unless set. Cheap to animate.</summary>
    public Color Color
    {
        get => OwnColor ?? Style.Color;
        set => OwnColor = value;
    }

    /// <summary>The words as the player reads them. A string table's entry has none before the label is on a stage.</summary>
    public string DisplayedText => Layout?.Text ?? Text.Literal ?? "";

    /// <summary>The text overflows its rectangle even at its smallest size.</summary>
    public bool IsCut => FittedLayout()?.Overflows ?? false;

    public float FontSize => FittedLayout()?.FontSize ?? Style.Size;

    public bool LacksGlyphs => Layout is { } known
        && !Stage!.Fonts[Style.Font].Covers(string.Concat(known.Text.Where(character => character != '\n' && !known.IsSprite(character))));

    private Color? OwnColor { get; set => SetLook(ref field, value); }

    private TextLayout? Layout =>
        Stage == null ? null : layout ??= new TextLayout(Resolve(Stage.Localizer), Style, Stage.Fonts[Style.Font], Text.HasMarkup);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        Layout?.Fit(new Vector2(availableWidth, Height > 0 && !StretchesY ? Height - Padding.Size.Y : MaxSize.Y));
        return Layout is { } fitted ? fitted.Extent with { X = Math.Min(fitted.Extent.X, availableWidth) } : default;
    }

    protected override void OnStageChanged(Stage? previous)
    {
        followingLocale?.Dispose();
        followingLocale = Stage?.Localizer.LocaleChanged.Subscribe(this, static (_, label) => label.Reword());
        Reword();
    }

    /// <summary>The glyphs are the drawing library's; left to the collector, a screen's worth of them outlives the screen.</summary>
    protected override void OnDestroyed()
    {
        ForgetTypesetting();
        base.OnDestroyed();
    }

    protected override void Draw(Painter painter)
    {
        var (bounds, canvas) = (painter.Bounds, painter.Canvas);
        if (canvas.QuickReject(SKRect.Inflate(bounds, Style.Size, Style.Size)))
        {
            return;
        }

        var area = new SKRect(
            bounds.Left + Padding.Left, bounds.Top + Padding.Top, bounds.Right - Padding.Right, bounds.Bottom - Padding.Bottom);
        if (typesetIn != area)
        {
            Typeset(area);
        }

        if (Style.ShadowColor.A > 0)
        {
            DrawRuns(painter, Style.ShadowColor, Style.OutlineWidth, Style.ShadowDrop);
        }

        if (Style.OutlineWidth > 0)
        {
            DrawRuns(painter, Style.OutlineColor, Style.OutlineWidth, 0);
        }

        DrawRuns(painter, Color, 0, 0);
        foreach (var sprite in sprites)
        {
            painter.DrawPicture(sprite.Picture, sprite.Area, Color.White);
        }
    }

    [GeneratedRegex("""<sprite(?:=(?<index>\d+)| name="(?<name>[^"]*)")>""")]
    private static partial Regex SpriteTag();

    private void SetWording<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            Reword();
        }
    }

    private void Reword()
    {
        layout = null;
        ForgetTypesetting();
        InvalidateLayout();
    }

    /// <summary>Tags are read before the placeholders are filled, so that only a table's entries can bring any.</summary>
    private string Resolve(Localizer localizer) => Text switch
    {
        { Localized: { } entry } => localizer.Get(entry, ReplaceTags),
        { HasMarkup: true } => ReplaceTags(Text.Literal ?? ""),
        _ => Text.Literal ?? "",
    };

    private string ReplaceTags(string markup) => SpriteTag().Replace(markup, tag =>
    {
        var index = tag.Groups["index"].Success
            ? int.Parse(tag.Groups["index"].ValueSpan, CultureInfo.InvariantCulture)
            : Style.Sprites.TakeWhile(sprite => sprite.Name != tag.Groups["name"].Value).Count();
        if (index < Style.Sprites.Count)
        {
            return $"{(char)(TextLayout.FirstSprite + index)}";
        }

        Stage!.Loop.Log.Error($"No sprite for {tag.Value} in {Text}");
        return "";
    });

    private TextLayout? FittedLayout()
    {
        var room = LocalRect.Shrunk(Padding).Size;
        Layout?.Fit(room);
        return Layout;
    }

    private void Typeset(SKRect area)
    {
        ForgetTypesetting();
        typesetIn = area;
        var (fitted, font) = (FittedLayout()!, Stage!.Fonts[Style.Font]);
        var lineHeight = fitted.FontSize * Style.LineHeight;
        var middle = area.Top + ((area.Height - fitted.Extent.Y) * (int)Style.VerticalAlign / 2) + (lineHeight / 2);
        foreach (var line in fitted.Lines)
        {
            var pen = area.Left + ((area.Width - line.Width) * (int)Style.Align / 2);
            for (int start = line.Start, end = start; end <= line.End; end++)
            {
                if (end < line.End && !fitted.IsSprite(fitted.Text[end]))
                {
                    continue;
                }

                // Capitals are centred on the line, which looks right whatever ascent a font declares.
                var run = fitted.Text.AsSpan(start..end);
                if (SKTextBlob.Create(run, font.At(fitted.FontSize)) is { } glyphs)
                {
                    runs.Add((glyphs, new SKPoint(pen, middle + (font.CapHeight * fitted.FontSize / 2))));
                    pen += font.Width(run) * fitted.FontSize;
                }

                if (end < line.End)
                {
                    var side = TextLayout.SpriteSide * fitted.FontSize;
                    var picture = Style.Sprites[fitted.Text[end] - TextLayout.FirstSprite].Picture;
                    sprites.Add((picture, SKRect.Create(pen, middle - (side / 2), side, side)));
                    (pen, start) = (pen + side, end + 1);
                }
            }

            middle += lineHeight;
        }
    }

    private void ForgetTypesetting()
    {
        runs.ForEach(static run => run.Glyphs.Dispose());
        runs.Clear();
        sprites.Clear();
        typesetIn = null;
    }

    private void DrawRuns(Painter painter, Color color, float outline, float drop)
    {
        var paint = outline > 0 ? painter.Stroke(color, outline * 2) : painter.Fill(color);
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        foreach (var (glyphs, at) in runs)
        {
            painter.Canvas.DrawText(glyphs, at.X, at.Y + drop, paint);
        }
    }
}
