using System.Diagnostics;
using System.Globalization;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Floor;

/// <summary>
/// The least that a game of ours can cost: a bare window that draws a board of 48 tiles with shadows on the processor, straight
/// into the window's pixels. The benchmark sets the game's figures beside this one's, measured on the same machine in the same run.
/// </summary>
public static unsafe class Program
{
    private const int Columns = 6;
    private const int Rows = 8;
    private const int FrameRate = 60;

    /// <summary>
    /// Prints "first frame", then "core" (the share of one core, in percent, over the seconds given) and "peak" (in megabytes).
    /// </summary>
    public static int Main(string[] args)
    {
        var clock = Stopwatch.StartNew();
        var (width, height, seconds, everyFrame) = Parse(args);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"No display: {SDL_GetError()}");
            return 1;
        }

        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_CreateWindow("Floor", width, height, 0);
        using var board = new Board(width, height);
        board.Draw(window, 0);
        Console.WriteLine($"first frame {clock.Elapsed.TotalSeconds:F3}");

        var process = Process.GetCurrentProcess();
        var (started, busy) = (clock.Elapsed, process.TotalProcessorTime);
        var frame = 0;
        while (clock.Elapsed - started < TimeSpan.FromSeconds(seconds))
        {
            var deadline = clock.Elapsed + TimeSpan.FromSeconds(1.0 / FrameRate);
            if (everyFrame)
            {
                board.Draw(window, ++frame);
            }

            SDL_Event happened;
            while (SDL_WaitEventTimeout(&happened, Math.Max(0, (int)(deadline - clock.Elapsed).TotalMilliseconds)))
            {
            }
        }

        process.Refresh();
        var share = (process.TotalProcessorTime - busy) / (clock.Elapsed - started);
        Console.WriteLine($"core {100 * share:F2}");
        Console.WriteLine($"peak {process.PeakWorkingSet64 / (1024.0 * 1024):F0}");
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static (int Width, int Height, double Seconds, bool EveryFrame) Parse(string[] args)
    {
        var (width, height, seconds, everyFrame) = (540, 960, 10.0, false);
        for (var index = 0; index < args.Length; index++)
        {
            switch (args[index])
            {
                case "--size" when index + 1 < args.Length && args[++index].Split('x') is [var w, var h]:
                    (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
                    break;
                case "--seconds" when index + 1 < args.Length:
                    seconds = double.Parse(args[++index], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--every-frame":
                    everyFrame = true;
                    break;
                default:
                    throw new ArgumentException($"Usage: [--size WxH] [--seconds S] [--every-frame], not \"{args[index]}\"");
            }
        }

        return (width, height, seconds, everyFrame);
    }

    /// <summary>Tiles of letters on a sky, each with its shadow, as a level's board is drawn.</summary>
    private sealed class Board(int width, int height) : IDisposable
    {
        private readonly SKPaint sky = new() { Color = new SKColor(0x3A, 0x4A, 0x8C) };
        private readonly SKPaint shadow = new() { Color = new SKColor(0x16, 0x1A, 0x38, 0x60), IsAntialias = true };
        private readonly SKPaint tile = new() { Color = new SKColor(0xFF, 0xF6, 0xE3), IsAntialias = true };
        private readonly SKPaint gold = new() { Color = new SKColor(0xFF, 0xC4, 0x3D), IsAntialias = true };
        private readonly SKPaint ink = new() { Color = new SKColor(0x3B, 0x2A, 0x1A), IsAntialias = true };
        private readonly SKFont font = new(SKTypeface.FromFile(FontFile()), 30);

        public void Draw(SDL_Window* window, int frame)
        {
            var pixels = SDL_GetWindowSurface(window);
            var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch))
            {
                var canvas = surface.Canvas;
                canvas.DrawRect(0, 0, width, height, sky);
                var side = Math.Min(width / (Columns + 1f), height / 2f / Rows);
                var left = (width - (side * Columns)) / 2;
                for (var index = 0; index < Columns * Rows; index++)
                {
                    var (x, y) = (left + (index % Columns * side), side + (index / Columns * side));
                    var cell = SKRect.Create(x + 3, y + 3, side - 6, side - 6);
                    canvas.DrawRoundRect(SKRect.Create(cell.Left, cell.Top + 4, cell.Width, cell.Height), side / 5, side / 5, shadow);
                    canvas.DrawRoundRect(cell, side / 5, side / 5, (index + frame) % 7 == 0 ? gold : tile);
                    var letter = ((char)('A' + ((index + frame) % 26))).ToString();
                    canvas.DrawText(letter, cell.MidX, cell.MidY + (font.Size / 3), SKTextAlign.Center, font, ink);
                }
            }

            SDL_UpdateWindowSurface(window);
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
            foreach (var paint in (SKPaint[])[sky, shadow, tile, gold, ink])
            {
                paint.Dispose();
            }

            font.Dispose();
        }
    }
}
