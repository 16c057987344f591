namespace Engine.Input;

/// <summary>One moment of the pointer, in the stage's space.</summary>
/// <param name="Delta">The move since the previous event.</param>
/// <param name="Start">Where the press began.</param>
/// <param name="Cancelled">The press was taken away (by a scroll area, or by minimising) rather than let go.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Start, bool Cancelled = false)
{
    public Vector2 Travel => Position - Start;
}

/// <summary>What the pointer does to one node. Every press is followed by exactly one release, wherever the pointer then is.</summary>
public sealed class PointerEvents
{
    public Observable<PointerEvent> Pressed => PressedSubject;

    /// <summary>Every move while pressed, also several in one frame.</summary>
    public Observable<PointerEvent> Dragged => DraggedSubject;

    public Observable<PointerEvent> Released => ReleasedSubject;

    /// <summary>Let go on the node where the press began.</summary>
    public Observable<PointerEvent> Clicked => ClickedSubject;

    public Observable<bool> HoverChanged => HoverSubject;

    /// <summary>Stops a scroll area around the node from taking over its drags.</summary>
    public bool KeepsDrags { get; set; }

    internal Subject<PointerEvent> PressedSubject { get; } = new();

    internal Subject<PointerEvent> DraggedSubject { get; } = new();

    internal Subject<PointerEvent> ReleasedSubject { get; } = new();

    internal Subject<PointerEvent> ClickedSubject { get; } = new();

    internal Subject<bool> HoverSubject { get; } = new();
}

/// <summary>A node that scrolls: it may take over a drag that began on a node below it, and gets the wheel.</summary>
public interface IScrollTarget
{
    bool TakesDrag(Vector2 travel);

    /// <param name="notches">Positive is away from the player, or to the right.</param>
    void Wheel(Vector2 notches);
}
