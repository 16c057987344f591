using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Floor;

/// <summary>
/// A level as the game draws it: a sky, a board of tiles with their letters, and below it a ring of seven letters with a
/// trail that joins the ones swiped through. Once the whole window is painted, a swipe repaints only the ring.
/// </summary>
public sealed unsafe class LevelScreen(int width, int height) : IDisposable
{
    private const int Columns = 6;
    private const int Rows = 8;
    private const string Rack = "QUILMOR";

    private readonly SKPaint sky = new()
    {
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(0x3A, 0x4A, 0x8C), new SKColor(0xF2, 0xA7, 0x7B)], SKShaderTileMode.Clamp),
    };

    private readonly SKPaint shadow = new() { Color = new SKColor(0x16, 0x1A, 0x38, 0x60), IsAntialias = true };
    private readonly SKPaint paper = new() { Color = new SKColor(0xFF, 0xF6, 0xE3), IsAntialias = true };
    private readonly SKPaint border = new() { Color = new SKColor(0x6A, 0x4C, 0xC2), IsAntialias = true, IsStroke = true, StrokeWidth = 2 };
    private readonly SKPaint cream = new() { Color = new SKColor(0xFF, 0xF6, 0xE3, 0xF0), IsAntialias = true };
    private readonly SKPaint lip = new() { Color = new SKColor(0xE8, 0xD3, 0xB0, 0xB3), IsAntialias = true, IsStroke = true, StrokeWidth = 2 };
    private readonly SKPaint trail = new()
    {
        Color = new SKColor(0x8C, 0x72, 0xD6),
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = 14,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly SKPaint chosen = new() { Color = new SKColor(0x6A, 0x4C, 0xC2), IsAntialias = true };
    private readonly SKPaint ink = new() { Color = new SKColor(0x3B, 0x2A, 0x1A), IsAntialias = true };
    private readonly SKPaint light = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKFont tileFont = new(SKTypeface.FromFile(FontFile()), 30);
    private readonly SKFont ringFont = new(SKTypeface.FromFile(FontFile()), 46);
    private readonly List<int> swiped = [];
    private SKPoint? pointer;

    private float RingRadius => width * 0.3f;

    private SKPoint RingCentre => new(width / 2f, height - (RingRadius * 1.25f));

    private SKRectI RingBounds
    {
        get
        {
            var (centre, reach) = (RingCentre, RingRadius + trail.StrokeWidth);
            return SKRectI.Ceiling(new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach));
        }
    }

    /// <summary>The centre of the ring and the distance of its letters from it, in pixels, for a swipe to circle.</summary>
    public string Ring => FormattableString.Invariant($"{RingCentre.X:F0} {RingCentre.Y:F0} {RingRadius - (ringFont.Size * 1.1f):F0}");

    public void DrawAll(SDL_Window* window) => Draw(window, null);

    public void DrawRing(SDL_Window* window) => Draw(window, RingBounds);

    /// <summary>Follows the mouse through the ring.</summary>
    /// <returns>Whether the ring must be drawn again.</returns>
    public bool Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when LetterAt(new(happened.button.x, happened.button.y)) is { } letter:
                swiped.Add(letter);
                pointer = new(happened.button.x, happened.button.y);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when pointer != null:
                pointer = new(happened.motion.x, happened.motion.y);
                if (LetterAt(pointer.Value) is { } next && !swiped.Contains(next))
                {
                    swiped.Add(next);
                }

                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when pointer != null:
                pointer = null;
                swiped.Clear();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                return true;
            default:
                return false;
        }
    }

    private void Draw(SDL_Window* window, SKRectI? only)
    {
        var pixels = SDL_GetWindowSurface(window);
        var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch))
        {
            var canvas = surface.Canvas;
            if (only is { } rect)
            {
                canvas.ClipRect(rect);
                canvas.DrawRect(rect, sky);
            }
            else
            {
                canvas.DrawRect(0, 0, width, height, sky);
                DrawBoard(canvas);
            }

            DrawRing(canvas);
        }

        if (only is { } changed)
        {
            var shown = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
            SDL_UpdateWindowSurfaceRects(window, &shown, 1);
        }
        else
        {
            SDL_UpdateWindowSurface(window);
        }
    }

    private void DrawBoard(SKCanvas canvas)
    {
        var side = Math.Min(width / (Columns + 1f), (RingCentre.Y - RingRadius) / (Rows + 1f));
        var left = (width - (side * Columns)) / 2;
        for (var index = 0; index < Columns * Rows; index++)
        {
            var (x, y) = (left + (index % Columns * side), (side / 2) + (index / Columns * side));
            var cell = SKRect.Create(x + 3, y + 3, side - 6, side - 6);
            var radius = cell.Width * 0.19f;
            canvas.DrawRoundRect(SKRect.Create(cell.Left, cell.Top + 4, cell.Width, cell.Height), radius, radius, shadow);
            canvas.DrawRoundRect(cell, radius, radius, paper);
            canvas.DrawRoundRect(cell, radius, radius, border);
            var letter = Rack[index % Rack.Length].ToString();
            canvas.DrawText(letter, cell.MidX, cell.MidY + (tileFont.Size / 3), SKTextAlign.Center, tileFont, ink);
        }
    }

    private void DrawRing(SKCanvas canvas)
    {
        var centre = RingCentre;
        canvas.DrawCircle(centre, RingRadius, cream);
        canvas.DrawCircle(centre, RingRadius - 7, lip);
        if (swiped.Count > 0 && pointer is { } end)
        {
            var from = PlaceOf(swiped[0]);
            foreach (var to in swiped.Skip(1).Select(PlaceOf).Append(end))
            {
                canvas.DrawLine(from, to, trail);
                from = to;
            }
        }

        for (var letter = 0; letter < Rack.Length; letter++)
        {
            var place = PlaceOf(letter);
            var isChosen = swiped.Contains(letter);
            if (isChosen)
            {
                canvas.DrawCircle(place, ringFont.Size * 0.8f, chosen);
            }

            canvas.DrawText(Rack[letter].ToString(), place.X, place.Y + (ringFont.Size / 3), SKTextAlign.Center, ringFont, isChosen ? light : ink);
        }
    }

    private SKPoint PlaceOf(int letter)
    {
        var angle = (2 * MathF.PI * letter / Rack.Length) - (MathF.PI / 2);
        var reach = RingRadius - (ringFont.Size * 1.1f);
        return new SKPoint(RingCentre.X + (reach * MathF.Cos(angle)), RingCentre.Y + (reach * MathF.Sin(angle)));
    }

    private int? LetterAt(SKPoint point)
    {
        for (var letter = 0; letter < Rack.Length; letter++)
        {
            if (SKPoint.Distance(point, PlaceOf(letter)) < ringFont.Size * 0.8f)
            {
                return letter;
            }
        }

        return null;
    }

    /// <summary>The game's own lettering, from the content folder above the program.</summary>
    private static string FontFile()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var font = Path.Combine(folder.FullName, "content", "fonts", "Baloo2-ExtraBold.ttf");
            if (File.Exists(font))
            {
                return font;
            }
        }

        throw new FileNotFoundException("The content folder holds no Baloo2-ExtraBold.ttf.");
    }

    public void Dispose()
    {
        foreach (var paint in (SKPaint[])[sky, shadow, paper, border, cream, lip, trail, chosen, ink, light])
        {
            paint.Dispose();
        }

        tileFont.Dispose();
        ringFont.Dispose();
    }
}
