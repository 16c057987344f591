using Engine.Graphics;
using Engine.Input;
using SkiaSharp;

namespace Engine.Nodes;

// What changes how a node looks or takes input without moving any other node. These are the properties to animate.
public partial class Node
{
    /// <summary>Shifts the node from the place that it was given.</summary>
    public Vector2 Offset { get; set => SetLook(ref field, value); }

    public float Scale { get; set => SetLook(ref field, value); } = 1;

    /// <summary>A scale for each axis, on top of <see cref="Scale"/>. A negative one mirrors.</summary>
    public Vector2 Squash { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The opacity of the node and all below it. At 0 they take no presses either.</summary>
    public float Alpha { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool ClipsChildren { get; set => SetLook(ref field, value); }

    /// <summary>False makes this node and all below it swallow presses without answering them.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnInteractableChanged();
            }
        }
    } = true;

    /// <summary>False lets the pointer pass through this node and all below it.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>True stops the pointer at this node's rectangle. Nodes with <see cref="Pointer"/> events always do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer's events on this node. Asking for them makes the node a target.</summary>
    public PointerEvents Pointer => PointerOrNull ??= new PointerEvents();

    public bool IsPointerTarget => PointerOrNull != null;

    public bool InteractableInHierarchy => Interactable && (Parent?.InteractableInHierarchy ?? true);

    /// <summary>Active, not faded out, and on enabled canvases.</summary>
    public bool IsVisible => ActiveInHierarchy && IsShown && (Parent?.IsVisible ?? true);

    /// <summary>From the node's own space to the stage's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            var matrix = LocalMatrix;
            for (var node = Parent; node != null; node = node.Parent)
            {
                matrix *= node.LocalMatrix;
            }

            return matrix;
        }
    }

    /// <summary>Where the pivot lies on the stage. Setting it moves <see cref="Position"/>.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position += (Parent?.ToLocal(value) ?? value) - (Frame.PointAt(Pivot) + Offset);
    }

    public Vector2 WorldCenter => ToWorld(LocalRect.Center);

    public float WorldScale => MathF.Sqrt(MathF.Abs(WorldMatrix.GetDeterminant()));

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector2[] WorldCorners => Array.ConvertAll(
        [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight], corner => ToWorld(LocalRect.PointAt(corner)));

    /// <summary>The upright rectangle around the node on the stage.</summary>
    public Rect WorldRect
    {
        get
        {
            var corners = WorldCorners;
            var min = corners.Aggregate(Vector2.Min);
            return new Rect(min, corners.Aggregate(Vector2.Max) - min);
        }
    }

    internal PointerEvents? PointerOrNull { get; private set; }

    internal Dictionary<string, Animation.Director>? Directors { get; set; }

    internal virtual bool IsShown => Active && Alpha > 0;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Squash * Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = frame.PointAt(Pivot) + Offset;
            return matrix;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A point of the stage in the node's own space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>The pixels that the node's own drawing covered when it was last drawn, and which frame that was.</summary>
    internal (SKRectI Area, long Frame) Inked { get; set; }

    /// <summary>Whether the last frame drawn showed this node: not yet for a screen that is being made ready, nor for what it holds.</summary>
    public bool IsInView => Stage is { } stage && Inked.Frame == stage.FramesDrawn && !Inked.Area.IsEmpty;

    /// <summary>Waits in the stage's list of what to repaint.</summary>
    internal bool IsChanged { get; set; }

    /// <summary>
    /// Asks for this node and all below it to be painted again, where they were and where they are, because they look
    /// different. Costs nothing while the node cannot be seen.
    /// </summary>
    public void Redraw()
    {
        if (Stage is { NeedsWholeDraw: false } stage && !IsChanged && IsVisible)
        {
            stage.Changed(this);
        }
    }

    /// <summary>
    /// What <see cref="Draw"/> may cover, in the space of <see cref="Painter.Bounds"/>; null when it may cover anything. Nodes
    /// that draw beyond their rectangle, other than by a few units, say so here.
    /// </summary>
    protected internal virtual SKRect? InkBounds(SKRect bounds) => bounds;

    /// <summary>
    /// Names all that the node and those below it look like, when at rest: nodes with equal keys at the same size look the
    /// same, and are drawn once and copied. Null, the default, draws the node each time, as it must while anything below
    /// it moves or changes in a way that the key does not name.
    /// </summary>
    protected internal virtual object? LookKey => null;

    /// <summary>Whether a point of the node's own space counts as on it.</summary>
    public virtual bool Contains(Vector2 local) => LocalRect.Contains(local);

    internal void DrawSelf(Painter painter) => Draw(painter);

    /// <summary>Draws the node itself, behind its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    protected virtual void OnInteractableChanged()
    {
    }

    /// <summary>The setter of a property that only bears on drawing.</summary>
    protected void SetLook<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            // Before and after, as the change may be the one that hides or shows the node.
            Redraw();
            storage = value;
            Redraw();
        }
    }
}
