using Engine.Storage;
using SkiaSharp;

namespace Engine.Tests;

/// <summary>An empty stage on a virtual clock, with one canvas.</summary>
public abstract class TestStage : IDisposable
{
    protected static readonly TextStyle Body = new("fonts/Nunito-Bold.ttf", 20, Color.White);

    protected TestStage()
    {
        Loop.Log.Written += line => Logged.Add(line.Message);
        Stage = new Stage(Loop, new Localizer(Strings.Path, Loop.Log), ContentFolder.Root);
        Canvas = new Canvas(Stage.BaseCamera).AddTo(Stage.Root);
    }

    protected VirtualTime Time { get; } = new();

    private protected TemporaryFolder Strings { get; } = new();

    protected List<string> Logged { get; } = [];

    protected FrameLoop Loop => Time.Loop;

    protected Stage Stage { get; }

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Stage.Dispose();
        Time.Dispose();
        Strings.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Presses at the first point, moves through the others a frame apart, and lets go at the last.</summary>
    protected void Stroke(params Vector2[] points)
    {
        Stage.Input.PointerDown(points[0]);
        foreach (var point in points)
        {
            Stage.Input.PointerMove(point);
            Time.Step();
        }

        Stage.Input.PointerUp(points[^1]);
        Time.Step();
    }

    protected SKColor DrawnAt(float x, float y)
    {
        using var bitmap = new SKBitmap(Stage.PixelSize.Width, Stage.PixelSize.Height);
        using var target = new SKCanvas(bitmap);
        Stage.Draw(target);
        var pixel = Stage.ToPixel(new Vector2(x, y));
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
