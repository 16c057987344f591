using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Floor;

/// <summary>
/// The least that a level screen of ours can cost: a native window of the same packages, compiled as the game is, that paints
/// a sky, a board of 48 letter tiles and a ring of seven letters that follows a swipe, redraws only what changed, and sleeps
/// on the window's events in between. The benchmark sets the game's figures beside this one's, measured in the same run.
/// </summary>
public static unsafe class Program
{
    /// <summary>
    /// Writes, as the game's log does, "Ready for input" after its first frame, and on quit when it was last drawn: both with
    /// the time of day, so that the benchmark reads them on the same clock for both programs.
    /// </summary>
    public static int Main(string[] args)
    {
        var (width, height) = Parse(args);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"No display: {SDL_GetError()}");
            return 1;
        }

        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_CreateWindow("Floor", width, height, 0);
        using var level = new LevelScreen(width, height);
        level.DrawAll(window);
        var lastDrawn = DateTimeOffset.UtcNow;
        Say(lastDrawn, $"Ready for input; the ring at {level.Ring}");

        SDL_Event happened;
        var quit = false;
        while (!quit && SDL_WaitEvent(&happened))
        {
            var changed = false;
            do
            {
                quit |= happened.Type == SDL_EventType.SDL_EVENT_QUIT;
                changed |= level.Take(happened);
            }
            while (SDL_PollEvent(&happened));

            if (changed)
            {
                level.DrawRing(window);
                lastDrawn = DateTimeOffset.UtcNow;
            }
        }

        Say(DateTimeOffset.UtcNow, $"Quit; last drawn at {Stamp(lastDrawn)}");
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Say(DateTimeOffset time, string message) => Console.WriteLine($"{Stamp(time)} Info    {message}");

    private static string Stamp(DateTimeOffset time) => time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    private static (int Width, int Height) Parse(string[] args) => args switch
    {
        [] => (540, 960),
        ["--size", var size] when size.Split('x') is [var w, var h] => (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture)),
        _ => throw new ArgumentException($"Usage: [--size WxH], not \"{string.Join(' ', args)}\""),
    };
}
