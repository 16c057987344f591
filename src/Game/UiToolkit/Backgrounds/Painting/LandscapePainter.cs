using SkiaSharp;

namespace Backgrounds.Painting;

/// <summary>
/// Paints a <see cref="Landscape"/> from the back to the front: the sky, five hills with what stands on them, the weather.
/// </summary>
public sealed class LandscapePainter
{
    private const int LakeHill = 1;
    private const int LandmarkHill = 2;

    // The landmark stands just beside the letter rack, and wide windows find another further out.
    private static readonly float[] LandmarkPlaces = [-188, 560, -900];
    private static readonly (float Level, float Swell)[] Hills = [(528, 30), (578, 20), (642, 22), (745, 26), (862, 22)];

    private readonly Brush brush;
    private readonly Plot plot;
    private readonly Landscape land;

    private LandscapePainter(Brush brush, Plot plot) => (this.brush, this.plot, land) = (brush, plot, plot.Landscape);

    /// <summary>
    /// Fills <paramref name="width"/> by <paramref name="height"/> units. The height sets the scale; the width, how much is seen.
    /// </summary>
    public static void Paint(SKCanvas canvas, Landscape landscape, float width, float height)
    {
        var scale = height / Plot.Height;
        var plot = new Plot(landscape, width / scale / 2);
        using var brush = new Brush(canvas);
        using var centred = brush.At(width / 2, 0, scale);
        new SkyPainter(brush, plot).Paint();
        new LandscapePainter(brush, plot).PaintLand();
    }

    private void PaintLand()
    {
        for (var hill = 0; hill < Hills.Length; hill++)
        {
            var props = new PropPainter(brush, land, haze: Math.Max(0, 0.62f - hill * 0.24f));
            if (hill == LakeHill && land.Has(Scenery.Lake))
            {
                Lake(props);
                continue;
            }
            Hill(hill);
            foreach (var (x, y, scale, paint) in Residents(hill, props).OrderBy(resident => resident.Y))
            {
                using var at = brush.At(x, y, scale);
                paint();
            }
        }
        Weather();
    }

    private float Ridge(int hill, float x) => Hills[hill].Level + Hills[hill].Swell * plot.Wave(hill, x, 120 + hill * 22);

    private Rgb Ground(float hill) =>
        hill < 2 ? land.Hills.Far.Mix(land.Hills.Middle, hill / 2) : land.Hills.Middle.Mix(land.Hills.Near, (hill - 2) / 2);

    private void Hill(int hill)
    {
        var foot = hill + 1 < Hills.Length ? Hills[hill + 1].Level + 70 : Plot.Height + 4;
        var ridge = plot.Across(6).Select(x => new SKPoint(x, Ridge(hill, x))).ToList();
        using var shape = Brush.Polygon([.. ridge, new(ridge[^1].X, foot), new(ridge[0].X, foot)]);
        var color = Ground(hill);
        var valley = hill + 1 < Hills.Length ? color.Mix(land.Sky.Horizon, 0.36f - hill * 0.06f) : color.Mix(0x10163A, 0.22f);
        brush.Wash(shape, Hills[hill].Level - 10, foot - 40, color, valley);

        using var sunlit = Brush.Polygon(
            [.. ridge, .. Enumerable.Reverse(ridge)
                .Select(point => new SKPoint(point.X, point.Y + (2 + hill) * (1.4f + plot.Wave(hill + 5, point.X, 70))))]);
        brush.Wash(sunlit, 0, 1, land.Light.Fade(0.14f), land.Light.Fade(0.14f));
        if (hill == LandmarkHill && land.Has(Scenery.Trail))
        {
            using var inside = brush.Inside(shape);
            using var at = brush.At(LandmarkPlaces[0], Ridge(hill, LandmarkPlaces[0]) + 12);
            brush.Shape("M-10 0C-30 30 70 30 60 56C52 76-10 84 10 170H110C50 100 112 84 96 50C82 20-4 24 2 0Z", color.Mix(0xFFEBC0, 0.55f));
        }
    }

    private void Lake(PropPainter props)
    {
        const float Shore = 566;
        var edge = plot.HalfWidth + 2;
        using var water = Brush.Polygon([new(-edge, Shore), new(edge, Shore), new(edge, 700), new(-edge, 700)]);
        brush.Wash(water, Shore, 670, land.Sky.Horizon.Mix(land.Sky.Middle, 0.5f), land.Sky.Middle.Mix(land.Sky.Top, 0.6f));
        for (var row = 0; row < 9; row++)
        {
            brush.Oval(
                land.Sun.X + 9 * MathF.Sin(row * 2.4f), Shore + 5 + row * 9, 46 - row * 3.5f, 1.9f, land.Light.Fade(0.75f - row * 0.07f));
        }
        foreach (var spot in plot.Scatter(20, 26))
        {
            brush.Oval(spot.X, spot.Between(0, Shore + 6, 660), spot.Between(1, 8, 24), 0.9f, land.Light.Fade(0.3f));
        }
        foreach (var spot in plot.Scatter(21, 420))
        {
            using var at = brush.At(spot.X, spot.Between(0, 582, 600), spot.Between(1, 0.7f, 1));
            props.Boat();
        }
    }

    private IEnumerable<(float X, float Y, float Scale, Action Paint)> Residents(int hill, PropPainter props)
    {
        if (hill == LandmarkHill)
        {
            for (var index = 0; index < LandmarkPlaces.Length; index++)
            {
                var (x, landmark) = (LandmarkPlaces[index], index == 1 ? Companion(land.Landmark) : land.Landmark);
                yield return (x, Ridge(hill, x) + 15, 1, () => props.Landmark(landmark));
            }
        }
        if (hill < 4)
        {
            var size = hill switch { 0 => 0.2f, 1 => 0.42f, 2 => 0.8f, _ => 1.55f };
            foreach (var spot in plot.Scatter(30 + hill, 42 * size + 4).Where(spot => GrowsTree(hill, spot)))
            {
                yield return (spot.X, Ridge(hill, spot.X) + spot.Between(1, 4, 34) * size, size * spot.Between(2, 0.75f, 1.2f), () =>
                    props.Tree(spot));
            }
        }
        if (hill == LandmarkHill && land.Has(Scenery.Sheep))
        {
            foreach (var spot in plot.Scatter(40, 62).Where(spot => plot.Wave(40, spot.X, 90) > 0))
            {
                yield return (spot.X, Ridge(hill, spot.X) + spot.Between(0, 34, 70), spot.Between(1, 0.8f, 1.05f), props.Sheep);
            }
        }
        if (hill >= 3)
        {
            foreach (var spot in plot.Scatter(50 + hill, hill == 3 ? 9 : 7)
                .Where(spot => plot.Wave(hill + 50, spot.X, 48) > spot.Between(0, -1.1f, 0.7f)))
            {
                var depth = spot.Between(1, 0, 1);
                var size = (hill == 3 ? 0.42f : 0.8f) * (1 + depth * 0.7f);
                yield return (
                    spot.X, Ridge(hill, spot.X) + 8 + depth * (hill == 3 ? 90 : 115), size, () => props.Plant(spot, Ground(hill)));
            }
        }
    }

    // Trees come in groves. They leave the landmarks a clearing, and the big ones stay out from behind the game.
    private bool GrowsTree(int hill, Spot spot) =>
        plot.Wave(hill + 30, spot.X, 75) > spot.Between(0, -0.25f, 0.6f)
        && (hill < LandmarkHill || LandmarkPlaces.All(x => Math.Abs(spot.X - x) > 44 + (hill - LandmarkHill) * 40))
        && (hill <= LandmarkHill || Math.Abs(spot.X) > 320);

    private static Landmark Companion(Landmark landmark) => landmark == Landmark.Cottage ? Landmark.Mill : Landmark.Cottage;

    private void Weather()
    {
        if (land.Has(Scenery.Snow))
        {
            foreach (var spot in plot.Scatter(60, 5))
            {
                brush.Circle(
                    spot.X, spot.Between(0, 0, Plot.Height), spot.Between(1, 1, 3), ((Rgb)0xFFFFFF).Fade(spot.Between(2, 0.25f, 0.75f)));
            }
        }
        if (land.Has(Scenery.Fireflies))
        {
            foreach (var spot in plot.Scatter(61, 22))
            {
                using var at = brush.At(spot.X, spot.Between(0, 610, 930), spot.Between(1, 0.6f, 1.3f));
                brush.Glow(0, 0, 15, 0xFFF08A, 0.6f);
                brush.Circle(0, 0, 1.8f, 0xFFFBD0);
            }
        }
        if (land.Has(Scenery.FallingLeaves))
        {
            foreach (var spot in plot.Scatter(62, 26))
            {
                using var at = brush.At(spot.X, spot.Between(0, 430, 900), spot.Between(1, 0.6f, 1.1f), spot.Between(2, 0, 360));
                brush.Shape("M-7 0Q0-7 7 0Q0 7-7 0Z", land.Foliage.Mix(land.Light, spot.Between(3, 0, 0.5f)).Fade(0.85f));
            }
        }
    }
}
