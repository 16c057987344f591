using System.Diagnostics;
using SkiaSharp;

namespace Playtest.Bench;

/// <summary>Runs frames as the window does, drawing those that changed, and times them.</summary>
public sealed class FrameTimer(GameDriver game) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(game.Stage.PixelSize.Width, game.Stage.PixelSize.Height));

    /// <summary>Milliseconds of input, update and drawing. Other threads' work is waited for before the watch starts.</summary>
    public double Frame(Action<InputSystem>? give = null)
    {
        game.Time.WaitForBackgroundWork();
        var start = Stopwatch.GetTimestamp();
        give?.Invoke(game.Stage.Input);
        game.Time.Now += VirtualTime.FrameLength;
        game.Host.Loop.Tick(VirtualTime.FrameLength);
        if (game.Stage.NeedsDraw)
        {
            game.Stage.DrawChanges(surface.Canvas);
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public double[] Frames(double seconds)
    {
        var times = new double[(int)Math.Round(seconds / VirtualTime.FrameLength.TotalSeconds)];
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = Frame();
        }

        return times;
    }

    public void Dispose() => surface.Dispose();
}
