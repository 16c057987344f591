namespace Backgrounds.Painting;

/// <summary>Paints what stands on a hill, with its foot at the origin. <paramref name="haze"/> fades it into the distance.</summary>
public sealed partial class PropPainter(Brush brush, Landscape land, float haze)
{
    private static readonly Rgb Dark = 0x1B2147;

    private Rgb Snow => Lit(0xFFFFFF).Mix(0xFFFFFF, 0.5f);

    public void Tree(Spot spot)
    {
        var leaves = land.Foliage.Mix(spot.Chance(3, 0.5f) ? land.Light : Dark, spot.Between(4, 0, 0.16f));
        var (shade, face, shine) = (Far(leaves.Mix(Dark, 0.18f)), Far(leaves), Far(leaves.Mix(land.Light, 0.24f)));
        var bark = Lit(0x74513C);
        Shadow(22);
        switch (land.Trees == TreeKind.Oak && spot.Chance(5, 0.25f) ? TreeKind.Poplar : land.Trees)
        {
            case TreeKind.Pine:
                brush.Stroke("M0-2V-14", 6, bark);
                for (var tier = 0; tier < 3; tier++)
                {
                    using var at = brush.At(0, -10 - tier * 20, 1 - tier * 0.2f);
                    brush.Shape("M0-44Q10-20 26-3Q0 6-26-3Q-10-20 0-44Z", face);
                    brush.Shape("M0-44L-4 1.500Q-16 1-26-3Q-10-20 0-44Z", shade);
                    if (land.Has(Scenery.Snow))
                    {
                        brush.Shape("M0-45Q7-28 18-13Q12-8 7-14Q0-6-6-14Q-12-8-18-13Q-7-28 0-45Z", Snow);
                    }
                }
                break;
            case TreeKind.Poplar:
                brush.Stroke("M0-2V-16", 4.5f, bark);
                brush.Shape("M0-88C20-62 22-10 0-10C-22-10-20-62 0-88Z", face);
                brush.Shape("M0-88C-6-60-6-30 4-10.500C-22-6-21-62 0-88Z", shade);
                break;
            case TreeKind.Bare:
                brush.Shape("M-6 0Q-1-20-4-36L2-44Q3-18 7 0Z", shade);
                brush.Stroke(
                    "M-1-34Q-4-54 5-72M-1-30Q-20-36-22-58M1-24Q20-30 24-50M-15-39L-30-42M0-56L-10-68M16-34L12-50M21-41L32-40", 3.2f, shade);
                break;
            default:
                brush.Shape("M-4.5 0L-2.5-30H2.500L4.5 0Z", bark);
                brush.Circle(-16, -35, 16, shade);
                brush.Circle(2, -35, 16, shade);
                brush.Circle(-3, -53, 20, shade);
                brush.Circle(16, -37, 16, face);
                brush.Circle(2, -53, 19, face);
                brush.Circle(-9, -41, 13, face);
                brush.Circle(8, -59, 9, shine);
                brush.Circle(21, -42, 5, shine);
                for (var bloom = 0; land.Trees == TreeKind.Blossom && bloom < 9; bloom++)
                {
                    brush.Circle(spot.Between(10 + bloom, -18, 18), spot.Between(20 + bloom, -62, -28), 2, Lit(0xFFF4F8));
                }
                break;
        }
    }

    public void Plant(Spot spot, Rgb ground)
    {
        var stem = ground.Mix(land.Light, 0.25f);
        var petal = spot.Pick(2, land.Petals);
        using var lean = brush.At(0, 0, 1, spot.Between(3, -9, 9));
        switch (land.Flowers)
        {
            case FlowerKind.Heather when spot.Chance(4, 0.8f):
                brush.Stroke("M0 0V-18M0 0Q-3-8-9-11M0 0Q3-8 9-12", 1.6f, stem);
                for (var bell = 0; bell < 8; bell++)
                {
                    brush.Circle((bell % 2 * 2 - 1) * (3.2f - bell * 0.38f), -14 - bell * 3.3f, 3.9f - bell * 0.27f,
                        petal.Mix(ground, 0.24f - bell * 0.03f));
                }
                break;
            case FlowerKind.Daisies when spot.Chance(4, 0.65f):
                brush.Stroke("M0 0Q2-10 0-22M0-2Q-3-9-8-10", 1.6f, stem);
                for (var leaf = 0; leaf < 5; leaf++)
                {
                    brush.Circle(4.4f * MathF.Sin(leaf * MathF.Tau / 5), -23 - 4.4f * MathF.Cos(leaf * MathF.Tau / 5), 3.4f, petal);
                }
                brush.Circle(0, -23, 2.6f, 0xF5AE25);
                break;
            case FlowerKind.Wheat:
                brush.Stroke("M0 0V-38M0-2Q3-12 9-16", 1.3f, petal.Mix(ground, 0.4f));
                brush.Stroke("M-1-20l-3-4M1-22l3-4M-1-26l-3-4M1-28l3-4M-1-32l-2-4M1-34l2-4M0-38v-4", 3, petal);
                break;
            case FlowerKind.Reeds when spot.Chance(4, 0.55f):
                brush.Stroke("M0 0V-44M0 0Q-2-18-10-28M0 0Q3-14 10-22", 1.7f, stem);
                brush.Stroke("M0-27V-38", 5.5f, petal);
                break;
            case FlowerKind.Pumpkins when spot.Chance(4, 0.2f):
                Pumpkin(petal);
                break;
            case FlowerKind.Toadstools when spot.Chance(4, 0.25f):
                brush.Stroke("M0-2V-10", 5.5f, Lit(0xFFF3DC));
                brush.Shape("M-12-9C-12-25 12-25 12-9Q0-6-12-9Z", petal);
                brush.Stroke("M-5-14h.1M2-17h.1M6-12h.1", 3, 0xFFF3DC);
                break;
            case FlowerKind.Drifts:
                if (spot.Chance(4, 0.14f))
                {
                    brush.Shape("M-26 0Q-14-12-3-7Q10-15 26 0Q0 4-26 0Z", ground.Mix(0xFFFFFF, 0.45f));
                }
                else if (spot.Chance(5, 0.14f))
                {
                    brush.Stroke("M0 0V-20M0-5L-8-15M0-8L8-17", 1.5f, ground.Mix(Dark, 0.5f));
                    brush.Stroke("M0-21h.1M-8-16h.1M8-18h.1", 5.5f, petal);
                }
                break;
            default:
                brush.Shape("M-4 0Q-5-8-11-13Q-3-10-1-4Q-2-12 1-19Q3-11 2-4Q5-11 11-12Q5-7 4 0Z", stem.Fade(0.7f));
                break;
        }
    }

    public void Sheep()
    {
        Shadow(14);
        brush.Stroke("M-6-1V-7M5-1V-7", 2.2f, Lit(0x4A4458));
        brush.Stroke("M-7-12h.1M-2-15h.1M4-14h.1M5-10h.1M-2-10h.1", 11, Lit(0xFFFDF5));
        brush.Oval(11, -13, 4.4f, 3.6f, Lit(0x4A4458));
    }

    public void Boat()
    {
        brush.Shape("M-15-4H15L10 2H-10Z", Lit(0x8F4A38));
        brush.Shape("M1-6V-34Q12-22 14-6ZM-2-6V-27L-13-6Z", Snow);
    }

    private void Pumpkin(Rgb skin)
    {
        if (land.Has(Scenery.Night))
        {
            brush.Glow(0, -10, 36, 0xFFB347, 0.4f);
        }
        brush.Stroke("M0-19Q0-24 4-26", 3, 0x5C8A3C);
        brush.Stroke("M-5-10H5", 21, skin.Mix(0x8A3A10, 0.25f));
        brush.Oval(0, -10, 9, 11, skin);
        if (land.Has(Scenery.Night))
        {
            brush.Shape("M-9-11L-5-16L-2-11ZM9-11L5-16L2-11ZM-8-8Q0-5 8-8Q0 3-8-8Z", 0xFFF2A8);
        }
    }

    private void Shadow(float radius) => brush.Oval(-radius * 0.2f, 0, radius, radius * 0.17f, Dark.Fade(0.14f * (1 - haze)));

    private Rgb Far(Rgb color) => color.Mix(land.Hills.Far, haze);

    /// <summary>A daylight colour as this landscape's light shows it.</summary>
    private Rgb Lit(Rgb color) => Far(color.Mix(land.Sky.Middle, land.Has(Scenery.Night) ? 0.48f : 0.1f));
}
