namespace Backgrounds.Painting;

/// <summary>Paints all that lies behind the hills.</summary>
public sealed class SkyPainter(Brush brush, Plot plot)
{
    private const float Horizon = 560;
    private static readonly Rgb White = 0xFFFFFF;
    private readonly Landscape land = plot.Landscape;

    public void Paint()
    {
        using var sky = Brush.Polygon(
            [new(-plot.HalfWidth - 2, -2), new(plot.HalfWidth + 2, -2), new(plot.HalfWidth + 2, 680), new(-plot.HalfWidth - 2, 680)]);
        var (top, middle, horizon) = land.Sky;
        brush.Wash(sky, 0, Horizon, top, top.Mix(middle, 0.45f), middle, middle.Mix(horizon, 0.35f), horizon);
        if (land.Has(Scenery.Aurora))
        {
            Aurora(1, 300, 0x6BF5C6);
            Aurora(2, 390, 0xB68CFF);
        }
        if (land.Has(Scenery.Night))
        {
            Stars();
            Moon();
        }
        else
        {
            Sun();
        }
        if (land.Has(Scenery.Rainbow))
        {
            Rainbow();
        }
        Clouds();
        if (land.Has(Scenery.Mountains))
        {
            Mountains();
        }
        if (land.Has(Scenery.Balloons))
        {
            Balloons();
        }
        if (land.Has(Scenery.Birds))
        {
            Birds();
        }
    }

    private void Sun()
    {
        var (x, y) = (land.Sun.X, land.Sun.Y);
        brush.Glow(x, y, 320, land.Light, 0.8f);
        brush.Circle(x, y, 88, land.Light.Fade(0.12f));
        brush.Circle(x, y, 65, land.Light.Fade(0.22f));
        brush.Circle(x, y, 45, land.Light.Mix(White, 0.25f));
    }

    private void Moon()
    {
        using var at = brush.At(land.Sun.X, land.Sun.Y);
        brush.Glow(0, 0, 220, land.Light, 0.42f);
        brush.Circle(0, 0, 38, land.Light);
        var crater = land.Light.Mix(land.Sky.Middle, 0.14f);
        brush.Circle(-13, -10, 8, crater);
        brush.Circle(13, 11, 10, crater);
        brush.Circle(-11, 18, 4.5f, crater);
        brush.Circle(13, -19, 4, crater);
    }

    private void Stars()
    {
        foreach (var spot in plot.Scatter(10, 7))
        {
            var y = spot.Between(0, 0, 470);
            var color = White.Fade(spot.Between(1, 0.3f, 0.9f) * (1 - y / 600));
            using var at = brush.At(spot.X, y, spot.Between(2, 0.6f, 1.4f));
            if (spot.Chance(3, 0.12f))
            {
                brush.Shape("M0-5Q1-1 5 0Q1 1 0 5Q-1 1-5 0Q-1-1 0-5Z", color);
            }
            else
            {
                brush.Circle(0, 0, 1.1f, color);
            }
        }
    }

    private void Aurora(int layer, float height, Rgb color)
    {
        foreach (var x in plot.Across(5))
        {
            var strength = 0.15f + 0.07f * plot.Wave(layer + 20, x, 26);
            using var at = brush.At(x, height + 60 * plot.Wave(layer + 10, x, 130));
            brush.Wash("M-5-190H5V20H-5Z", -190, 20, color.Fade(0), color.Fade(strength / 6), color.Fade(strength / 3),
                color.Fade(strength * 0.6f), color.Fade(strength), color.Fade(0));
        }
    }

    private void Rainbow()
    {
        Rgb[] bands = [0xFF7B8A, 0xFFB75E, 0xFFF07A, 0x7FE39A, 0x6FB8FF, 0xB58CFF];
        for (var band = 0; band < bands.Length; band++)
        {
            using var at = brush.At(-110, 640, 1 - band * 0.036f);
            brush.Stroke("M-290 0A290 290 0 0 1 290 0", 11, bands[band].Fade(0.4f));
        }
    }

    private void Clouds()
    {
        string[] outlines =
        [
            "M-58 0a13 13 0 0 1 4-26a22 22 0 0 1 30-14a28 28 0 0 1 52 4a18 18 0 0 1 24 12a12 12 0 0 1 4 24z",
            "M-70 0a9 9 0 0 1 4-18a18 18 0 0 1 28-9a24 24 0 0 1 44-3a17 17 0 0 1 28 11h26a9 9 0 0 1 2 19z",
        ];
        var color = White.Mix(land.Sky.Horizon, 0.35f);
        foreach (var spot in plot.Scatter(11, 135))
        {
            var y = spot.Between(0, 130, 450);
            var strength = (land.Has(Scenery.Night) ? 0.14f : 0.44f) * (0.5f + y / 900);
            using var at = brush.At(spot.X, y, spot.Between(1, 0.65f, 1.25f));
            brush.Wash(spot.Pick(2, outlines), -52, 0, color.Fade(strength), color.Fade(strength * 0.45f));
        }
    }

    private void Mountains()
    {
        var rock = land.Hills.Far.Mix(land.Sky.Top, 0.3f);
        foreach (var spot in plot.Scatter(12, 150).OrderByDescending(spot => spot.Between(0, 0, 1)))
        {
            using var at = brush.At(spot.X, 590, spot.Between(0, 0.7f, 1.15f));
            brush.Wash("M-210 0L-84-112L-62-118L-8-177Q0-184 8-177L76-106L96-102L210 0Z", -180, 0, rock, rock.Mix(land.Sky.Horizon, 0.6f));
            brush.Shape("M-8-177L-45-137L-27-142L-17-124L-1-140L15-126L25-142L46-137L8-177Q0-184-8-177Z",
                White.Mix(land.Sky.Horizon, 0.4f).Mix(rock, 0.15f));
            brush.Wash(
                "M-210 0L-84-112L-62-118L-8-177L0-181L-8-140L8-108L-22-62L-10 0Z", -180, 0, land.Sky.Top.Fade(0.24f), land.Sky.Top.Fade(0));
        }
    }

    private void Balloons()
    {
        // They keep to the sides, clear of the board.
        foreach (var spot in plot.Scatter(13, 250))
        {
            using var at =
                brush.At(MathF.CopySign(Math.Max(Math.Abs(spot.X), 238), spot.X), spot.Between(0, 380, 480), spot.Between(1, 0.55f, 0.95f));
            brush.Stroke("M-7 0L-4 10M7 0L4 10", 1, 0x7A5A48);
            brush.Shape("M-5 9H5L4 17H-4Z", 0x8F6040);
            brush.Shape("M-7 0C-38-28-26-58 0-58C26-58 38-28 7 0Z", spot.Pick<Rgb>(2, [0xF2705F, 0x9A6BDB, 0xF5A623]));
            brush.Shape("M-5 0C-24-28-16-58 0-58C-7-50-8-26-2 0ZM5 0C24-28 16-58 0-58C7-50 8-26 2 0Z", 0xFFF3D6);
        }
    }

    private void Birds()
    {
        foreach (var spot in plot.Scatter(14, 30).Where(spot => plot.Wave(14, spot.X, 110) > 0.35f))
        {
            using var at = brush.At(spot.X, spot.Between(0, 370, 440), spot.Between(1, 0.6f, 1.1f), spot.Between(2, -15, 15));
            brush.Stroke("M-9-2Q-4-6 0 0Q4-6 9-2", 1.8f, land.Sky.Top.Mix(0x222844, 0.55f).Fade(0.55f));
        }
    }
}
