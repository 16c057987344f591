using Engine.Nodes;
namespace Tavrel.GameServices.CrossPromo;

/// <summary>
/// Knows the part of the window that nothing covers, and tells its <see cref="SafeArea"/> components when it changes. On a desktop
/// that is the whole window.
/// </summary>
public sealed class SafeAreaDispatcher : IDisposable
{
    public delegate void ApplySafeArea();

    private readonly Stage stage;
    private readonly IDisposable following;

    public SafeAreaDispatcher(Stage stage)
    {
        this.stage = stage;
        SaveResolution();
        SaveSafeArea();
        following = stage.Resized.Subscribe(_ => Check());
    }

    public event ApplySafeArea? OnApplySafeArea;

    /// <summary>In stage units, centred on the stage's middle.</summary>
    public Rect SafeArea { get; private set; }

    public Vector2 LastResolution { get; private set; }

    public void SaveResolution() => LastResolution = stage.Size;

    public void SaveSafeArea() => SafeArea = new Rect(stage.Size / -2, stage.Size);

    public void Dispose() => following.Dispose();

    private void Check()
    {
        var previous = (SafeArea, LastResolution);
        SaveResolution();
        SaveSafeArea();
        if (previous != (SafeArea, LastResolution))
        {
            OnApplySafeArea?.Invoke();
        }
    }
}

/// <summary>Fits its node to the safe area, and keeps it there.</summary>
public sealed class SafeArea(SafeAreaDispatcher dispatcher) : Behaviour
{
    private Node? root;

    public void ApplySafeArea()
    {
        // The root canvas covers the window, whose size the dispatcher keeps: its own may not be laid out yet.
        var (area, size) = (dispatcher.SafeArea, dispatcher.LastResolution);
        if (root == null || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        Node.AnchorMin = (area.Min + (size / 2)) / size;
        Node.AnchorMax = (area.Max + (size / 2)) / size;
        Node.Size = Vector2.Zero;
        Node.Position = Vector2.Zero;
    }

    protected override void OnCreated()
    {
        root = Node.Parent?.Closest<Canvas>() is { } canvas ? RootOf(canvas) : null;
        Enabled = root != null;
    }

    protected override void OnEnabled()
    {
        ApplySafeArea();
        dispatcher.OnApplySafeArea += ApplySafeArea;
    }

    protected override void OnDisabled() => dispatcher.OnApplySafeArea -= ApplySafeArea;

    private static Canvas RootOf(Canvas canvas) => canvas.Parent?.Closest<Canvas>() is { } outer ? RootOf(outer) : canvas;
}
