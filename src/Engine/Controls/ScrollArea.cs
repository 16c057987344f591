using Engine.Input;
using Engine.Nodes;

namespace Engine.Controls;

/// <summary>
/// A window onto content that is longer than it, moved by dragging, flinging and the wheel. Without a height it is as tall
/// as its content, up to its <see cref="Node.MaxSize"/>.
/// </summary>
public class ScrollArea : Node, IScrollTarget
{
    private const float WheelStep = 90;
    private const float Friction = 3.5f;
    private const float GlideRate = 14;
    private const float SlowestFling = 20;
    private const float Unbounded = 100_000;

    private readonly ReactiveProperty<float> position = new();
    private readonly Behaviour motion;
    private float velocity;
    private float draggedThisFrame;
    private float? destination;

    public ScrollArea(Node content, bool horizontal = false)
    {
        (Content, IsHorizontal, ClipsChildren) = (content, horizontal, true);
        content.SetParent(this);
        motion = this.EveryUpdate(Step);
        motion.Enabled = false;
        Pointer.Pressed.Subscribe(_ => Grab());
        Pointer.Dragged.Subscribe(Drag);
        Pointer.Released.Subscribe(_ => IsDragging = false);
    }

    /// <summary>What scrolls. Children added to the area go here.</summary>
    public Node Content { get; }

    public bool IsHorizontal { get; }

    public bool IsDragging { get; private set; }

    public bool IsMoving => motion.Enabled;

    /// <summary>How far the content has moved from its start, which is its top or left edge. Setting it stops any motion.</summary>
    public float ScrollPosition
    {
        get => position.Value;
        set
        {
            StopMovement();
            MoveTo(value);
        }
    }

    /// <summary>The position now and after every move.</summary>
    public Observable<float> Scrolled => position;

    public float ViewportLength => Along(LocalRect.Shrunk(Padding).Size);

    public float MaxScroll => Math.Max(0, Along(Content.ActualSize) - ViewportLength);

    /// <summary>0 at the start, 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => MaxScroll > 0 ? ScrollPosition / MaxScroll : 0;
        set => ScrollPosition = value * MaxScroll;
    }

    public override void Add(Node child) => Content.Add(child);

    public void GlideTo(float target) => (velocity, destination, motion.Enabled) = (0, Math.Clamp(target, 0, MaxScroll), true);

    /// <summary>The scroll position that puts a node of the content in the middle.</summary>
    public float PositionCentering(Node node)
    {
        var fromStart = Content.ToLocal(node.WorldCenter) - Content.LocalRect.PointAt(Anchor.TopLeft);
        return Math.Clamp((IsHorizontal ? fromStart.X : -fromStart.Y) - (ViewportLength / 2), 0, MaxScroll);
    }

    public void StopMovement() => (velocity, destination) = (0, null);

    public bool TakesDrag(Vector2 travel) => MaxScroll > 0 && Math.Abs(travel.X) > Math.Abs(travel.Y) == IsHorizontal;

    public void Wheel(Vector2 notches) =>
        GlideTo((destination ?? ScrollPosition) + (((IsHorizontal ? notches.X : 0) - notches.Y) * WheelStep));

    protected override void ArrangeChildren(Rect area)
    {
        var size = IsHorizontal
            ? new Vector2(Content.Measure(Unbounded).X, area.Height)
            : new Vector2(area.Width, Content.Measure(area.Width).Y);
        Content.Arrange(new Rect(new Vector2(area.Left, area.Top - size.Y), size));
        MoveTo(ScrollPosition);
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private void MoveTo(float value)
    {
        value = Math.Clamp(value, 0, MaxScroll);
        Content.Offset = IsHorizontal ? new Vector2(-value, 0) : new Vector2(0, value);
        position.Value = value;
    }

    private void Grab()
    {
        StopMovement();
        IsDragging = motion.Enabled = true;
    }

    private void Drag(PointerEvent drag)
    {
        var distance = (IsHorizontal ? -drag.Delta.X : drag.Delta.Y) / WorldScale;
        draggedThisFrame += distance;
        MoveTo(ScrollPosition + distance);
    }

    private void Step(float deltaTime)
    {
        if (IsDragging)
        {
            velocity = float.Lerp(velocity, deltaTime > 0 ? draggedThisFrame / deltaTime : 0, 0.4f);
        }
        else if (destination is { } target)
        {
            target = Math.Min(target, MaxScroll);
            var arrives = Math.Abs(target - ScrollPosition) < 0.5f;
            destination = arrives ? null : target;
            MoveTo(arrives ? target : float.Lerp(target, ScrollPosition, MathF.Exp(-GlideRate * deltaTime)));
        }
        else if (Math.Abs(velocity) > SlowestFling)
        {
            var before = ScrollPosition;
            MoveTo(before + (velocity * deltaTime));
            velocity = ScrollPosition == before ? 0 : velocity * MathF.Exp(-Friction * deltaTime);
        }
        else
        {
            motion.Enabled = false;
        }

        draggedThisFrame = 0;
    }
}
