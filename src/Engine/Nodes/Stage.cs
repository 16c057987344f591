using Engine.Graphics;
using Engine.Input;
using SkiaSharp;

namespace Engine.Nodes;

/// <summary>
/// The window's content. Its space has the origin in the middle and y pointing up, and is scaled so that
/// <see cref="DesignSize"/> always fits; a window of another shape has more room on one axis.
/// </summary>
public sealed class Stage : IDisposable
{
    public static readonly Vector2 DesignSize = new(540, 960);

    private static readonly TimeSpan RestAfterDrag = TimeSpan.FromSeconds(0.2);

    private readonly SerialDisposable dragEnding = new();
    private readonly Subject<Unit> resized = new();
    private readonly List<(int Camera, int SortingOrder, int Age, Canvas Canvas)> ranking = [];
    private readonly List<Canvas> layers = [];
    private readonly Painter painter;
    private readonly List<Node> changed = [];
    private readonly SKRegion changedArea = new();
    private readonly List<SKRectI> repaintedRects = [];
    private bool wholeChanged = true;

    /// <param name="contentFolder">Where the paths of pictures and fonts start.</param>
    public Stage(FrameLoop loop, Localizer localizer, string contentFolder)
    {
        Loop = loop;
        Localizer = localizer;
        Pictures = new PictureCache(contentFolder, loop);
        Fonts = new FontCache(contentFolder, loop.Log);
        BaseCamera = new BaseCamera(this);
        painter = new Painter(this);
        Root.BecomeRootOf(this);
        Input = new InputSystem(this);
        Resize((int)DesignSize.X, (int)DesignSize.Y);
    }

    public FrameLoop Loop { get; }

    public Localizer Localizer { get; }

    public InputSystem Input { get; }

    public PictureCache Pictures { get; }

    public FontCache Fonts { get; }

    public BaseCamera BaseCamera { get; }

    /// <summary>Scenes hang from here, and so does whatever outlives them.</summary>
    public Node Root { get; } = new() { Name = "Root" };

    /// <summary>Chance for the eye only, so that a sparkle more or less never changes what the game draws by lot.</summary>
    public Random Sparkle { get; } = new(1);

    public Color ClearColor { get; set; } = Color.Black;

    public Vector2 Size => Root.Size;

    public SKSizeI PixelSize { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>Edges that something else covers, such as a banner. A <see cref="Layout.PortraitColumn"/> keeps clear of them.</summary>
    public Insets SafeInsets
    {
        get;
        set
        {
            field = value;
            resized.OnNext(Unit.Default);
        }
    }

    /// <summary>The size or the safe insets have changed.</summary>
    public Observable<Unit> Resized => resized;

    /// <summary>Something visible has changed since the last <see cref="Draw"/>. Setting it asks for the whole window.</summary>
    public bool NeedsDraw
    {
        get => wholeChanged || changed.Count > 0;
        set
        {
            wholeChanged = value;
            if (!value)
            {
                ForgetChanges();
            }
        }
    }

    public long FramesDrawn { get; private set; }

    /// <summary>What the pictures of nodes drawn once for their look and copied fill, in bytes.</summary>
    public long LookBytes => painter.LookBytes;

    /// <summary>The next frame paints every pixel, so that changes need not be noted one by one.</summary>
    internal bool NeedsWholeDraw => wholeChanged;

    /// <summary>The pixels that the last <see cref="DrawChanges"/> painted, or all of them after a <see cref="Draw"/>.</summary>
    public IReadOnlyList<SKRectI> Repainted => repaintedRects;

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>A screen or a popup left since the last frame painted, and what it held natively may be handed back.</summary>
    private bool LetGoOfLayer { get; set; }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        PixelSize = new SKSizeI(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        Pictures.FitWindow(PixelSize);
        PixelsPerUnit = Math.Min(PixelSize.Width / DesignSize.X, PixelSize.Height / DesignSize.Y);
        Root.Size = new Vector2(PixelSize.Width, PixelSize.Height) / PixelsPerUnit;
        NeedsDraw = true;
        using var scope = Loop.Enter();
        resized.OnNext(Unit.Default);
    }

    /// <summary>Follows a dragged window edge: painted pictures are only stretched until the size has come to rest.</summary>
    public void DragToSize(int pixelWidth, int pixelHeight)
    {
        Pictures.PutsOffPainting = true;
        Resize(pixelWidth, pixelHeight);
        dragEnding.Disposable = Observable.Timer(RestAfterDrag, Loop.RealTime)
            .Subscribe(_ => (Pictures.PutsOffPainting, NeedsDraw) = (false, true));
    }

    /// <summary>From a pixel of the window, counted from its top-left corner.</summary>
    public Vector2 FromPixel(Vector2 pixel) =>
        new Vector2(pixel.X - (PixelSize.Width / 2f), (PixelSize.Height / 2f) - pixel.Y) / PixelsPerUnit;

    public Vector2 ToPixel(Vector2 point) =>
        new((PixelSize.Width / 2f) + (point.X * PixelsPerUnit), (PixelSize.Height / 2f) - (point.Y * PixelsPerUnit));

    /// <summary>Draws a whole frame onto a surface of <see cref="PixelSize"/>.</summary>
    public void Draw(SKCanvas target)
    {
        var layers = Layers();
        ForgetChanges();
        Paint(target, layers, ClearColor, only: null);
        repaintedRects.Add(new SKRectI(0, 0, PixelSize.Width, PixelSize.Height));
    }

    /// <summary>
    /// Paints only what has changed onto a surface that still holds the last frame drawn. <see cref="Repainted"/> then says
    /// which pixels to show again.
    /// </summary>
    public void DrawChanges(SKCanvas target)
    {
        var layers = Layers();
        if (wholeChanged)
        {
            Draw(target);
            return;
        }

        using var scope = Loop.Enter();
        foreach (var node in changed)
        {
            if (node.Stage == this && node.IsVisible)
            {
                painter.AddCoverage(node, changedArea);
            }
        }

        using var area = new SKRegion(changedArea);
        ForgetChanges();
        area.Op(new SKRectI(0, 0, PixelSize.Width, PixelSize.Height), SKRegionOperation.Intersect);
        if (!area.IsEmpty)
        {
            Paint(target, layers, ClearColor, area);
            using var rects = area.CreateRectIterator();
            while (rects.Next(out var rect))
            {
                repaintedRects.Add(rect);
            }
        }
    }

    /// <summary>A picture of the whole stage, or of one canvas alone on a clear ground.</summary>
    public SKImage Snapshot(Canvas? only = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(PixelSize.Width, PixelSize.Height));
        Paint(surface.Canvas, only == null ? Layers() : [only], only == null ? ClearColor : Color.Clear, only: null, counts: false);
        return surface.Snapshot();
    }

    /// <summary>Whether a node is visible and on a canvas that gets drawn.</summary>
    public bool Shows(Node node) => node.IsVisible && node.Closest<Canvas>() is { } canvas && CameraRank(canvas.WorldCamera) != null;

    public void Dispose()
    {
        using var scope = Loop.Enter();
        dragEnding.Dispose();
        Root.DestroyChildren();
        Input.Dispose();
        painter.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
    }

    /// <summary>The canvases that stand by themselves and are drawn, from back to front.</summary>
    public IReadOnlyList<Canvas> DrawnLayers() => [.. Layers()];

    /// <summary>The canvases that stand by themselves, laid out and from back to front.</summary>
    internal List<Canvas> Layers()
    {
        using var scope = Loop.Enter();
        Root.EnsureLayout();
        foreach (var canvas in Canvases)
        {
            if (canvas.IsLayer && canvas.IsVisible && CameraRank(canvas.WorldCamera) is { } rank)
            {
                ranking.Add((rank, canvas.SortingOrder, ranking.Count, canvas));
            }
        }

        ranking.Sort(static (a, b) => (a.Camera, a.SortingOrder, a.Age).CompareTo((b.Camera, b.SortingOrder, b.Age)));
        layers.Clear();
        foreach (var entry in ranking)
        {
            layers.Add(entry.Canvas);
        }

        ranking.Clear();
        return layers;
    }

    private int? CameraRank(Camera? camera) => camera switch
    {
        null => int.MaxValue,
        { Enabled: false } => null,
        Nodes.BaseCamera => -1,
        _ => BaseCamera.IndexOf(camera) is >= 0 and var index ? index : null,
    };

    /// <summary>
    /// Forgets the looks and the pictures from files not drawn since the last call: at the end of a level, the tiles and
    /// letters of the level before and the pictures of the screens met before it. One that comes back is drawn anew.
    /// </summary>
    public void ForgetUnusedPictures()
    {
        painter.ForgetUnusedLooks();
        Pictures.ForgetUnused();
    }

    internal void LetGo(Canvas canvas)
    {
        Canvases.Remove(canvas);
        LetGoOfLayer = true;
    }

    /// <summary>A node looks different: where it was is to be painted now, and where it is when the frame is drawn.</summary>
    internal void Changed(Node node)
    {
        node.IsChanged = true;
        changed.Add(node);
        AddInked(node);

        void AddInked(Node below)
        {
            if (below.Inked.Frame == FramesDrawn && !below.Inked.Area.IsEmpty)
            {
                changedArea.Op(below.Inked.Area, SKRegionOperation.Union);
            }

            for (var i = 0; i < below.Children.Count; i++)
            {
                AddInked(below.Children[i]);
            }
        }
    }

    private void ForgetChanges()
    {
        foreach (var node in changed)
        {
            node.IsChanged = false;
        }

        changed.Clear();
        changedArea.SetEmpty();
        repaintedRects.Clear();
        wholeChanged = false;
    }

    /// <param name="only">Null paints every pixel.</param>
    /// <param name="counts">False for a picture taken on the side, which leaves the window's frames alone.</param>
    private void Paint(SKCanvas target, List<Canvas> canvases, Color ground, SKRegion? only, bool counts = true)
    {
        using var scope = Loop.Enter();
        using var restore = new SKAutoCanvasRestore(target);
        if (only != null)
        {
            target.ClipRegion(only);
        }

        target.Clear(ground);
        if (counts)
        {
            FramesDrawn++;
        }

        painter.BeginFrame(only, counts ? FramesDrawn : -1);
        for (var i = 0; i < canvases.Count; i++)
        {
            painter.DrawLayer(target, canvases[i]);
        }

        Pictures.Trim();
        if (counts && LetGoOfLayer)
        {
            // After the frame, so that what the frame itself freed goes back too.
            LetGoOfLayer = false;
            NativeHeap.GiveBack();
        }
    }
}
