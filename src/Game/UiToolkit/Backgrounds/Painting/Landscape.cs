using SkiaSharp;

namespace Backgrounds.Painting;

/// <summary>Everything the painter needs to know about one view of the moor. Colours are 0xRRGGBB.</summary>
public sealed record Landscape
{
    /// <summary>Shapes the hills and scatters what grows on them.</summary>
    public required int Seed { get; init; }

    /// <summary>The top two must be dark enough to carry white tiles and titles.</summary>
    public required (Rgb Top, Rgb Middle, Rgb Horizon) Sky { get; init; }

    public required (Rgb Far, Rgb Middle, Rgb Near) Hills { get; init; }
    public required Rgb Foliage { get; init; }
    public Rgb Light { get; init; } = 0xFFF6C8;

    /// <summary>Where the sun or the moon stands: x from the middle of the window, y from its top.</summary>
    public SKPoint Sun { get; init; } = new(140, 470);

    public TreeKind Trees { get; init; }
    public FlowerKind Flowers { get; init; }
    public IReadOnlyList<Rgb> Petals { get; init; } = [0xC79BF5, 0xF3A6D8, 0xFFF4C2];
    public Landmark Landmark { get; init; }
    public Scenery Scenery { get; init; }

    public bool Has(Scenery scenery) => Scenery.HasFlag(scenery);
}

public enum TreeKind { Oak, Pine, Poplar, Blossom, Bare }

public enum FlowerKind { Heather, Daisies, Wheat, Reeds, Pumpkins, Toadstools, Drifts }

public enum Landmark { Cottage, Mill, Stones, Tower, Lighthouse, Snowman, FestiveTree }

[Flags]
public enum Scenery
{
    None = 0,
    Night = 1 << 0,
    Mountains = 1 << 1,
    Lake = 1 << 2,
    Snow = 1 << 3,
    Aurora = 1 << 4,
    Rainbow = 1 << 5,
    Balloons = 1 << 6,
    Birds = 1 << 7,
    Sheep = 1 << 8,
    Fireflies = 1 << 9,
    FallingLeaves = 1 << 10,
    Trail = 1 << 11,
}

/// <summary>A paint colour, written as 0xRRGGBB.</summary>
public readonly record struct Rgb(SKColor Value)
{
    public static implicit operator Rgb(int hex) => new(new SKColor(0xFF000000 | (uint)hex));

    public static implicit operator SKColor(Rgb color) => color.Value;

    public Rgb Mix(Rgb other, float amount)
    {
        byte Channel(byte from, byte to) => (byte)float.Lerp(from, to, amount);
        var to = other.Value;
        return new(new SKColor(Channel(Value.Red, to.Red), Channel(Value.Green, to.Green), Channel(Value.Blue, to.Blue), Value.Alpha));
    }

    public Rgb Fade(float alpha) => new(Value.WithAlpha((byte)(255 * alpha)));
}
