using SkiaSharp;

namespace UiToolkit;

/// <summary>A bar that fills from the left, with room for a few figures on it.</summary>
public sealed class Gauge : Box
{
    public Gauge(float height, Tone tone, bool onDark)
        : base(onDark ? Theme.Dimmer : Theme.Cream.Lip.WithAlpha(0.6f), Round)
    {
        var rim = height > 16 ? 3 : 0;
        Height = height;
        var sprite = BarSprite(tone, height - (2 * rim));
        Bar = new FilledSlicedImage(sprite) { Type = SlicedImageType.FilledSliced, FillAmount = 0, EdgeRadius = height };
        var lettering = Theme.Lettering(onDark ? Theme.Night : Theme.Cream, height * 0.68f);
        Label = new Label(default, lettering with { MaxLines = 1, OutlineWidth = lettering.OutlineWidth * 1.7f });
        this.With(Bar.Fill(rim), Label.Fill());
    }

    /// <summary>What a <see cref="FilledSlicedProgress"/> drives.</summary>
    public FilledSlicedImage Bar { get; }

    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value { get => Bar.FillAmount; set => Bar.FillAmount = value; }

    /// <summary>Fills the bar that far and writes "3 / 20" on it.</summary>
    public Gauge Show(long current, long total)
    {
        Value = total > 0 ? (float)current / total : 0;
        Label.Text = Texts.Numbers.OutOf.With(current, total);
        return this;
    }

    public void FillTo(float value) =>
        this.Play(new Timeline().Value(share => Value = share, Value, value, Theme.GaugeSeconds), channel: nameof(FillTo));

    private static Sprite BarSprite(Tone tone, float height)
    {
        static string Hex(Color color) => $"#{(uint)(SKColor)color & 0xFFFFFF:X6}";
        var side = (int)height;
        var picture = Picture.Svg($"gauge {Hex(tone.Face)} {side}", () => $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{side * 2}" height="{side}" viewBox="0 0 40 20">
              <rect width="40" height="20" rx="10" fill="{Hex(Color.Lerp(tone.Face, tone.Lip, 0.5f))}"/>
              <rect x=".5" width="39" height="16.5" rx="8.5" fill="{Hex(tone.Face)}"/>
              <rect x="7" y="3" width="26" height="4" rx="2" fill="#fff" opacity=".45"/>
            </svg>
            """);
        return new Sprite(picture, new Vector2(side * 2, side)) { Borders = Insets.Symmetric(side / 2f, 0) };
    }
}
