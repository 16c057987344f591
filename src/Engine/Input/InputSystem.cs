using Engine.Nodes;

namespace Engine.Input;

/// <summary>
/// Mouse and touch as one pointer, and the keyboard. A host reports what happened, in the stage's space, and it is played out
/// in order at the start of the next frame. A test or the solver reports in just the same way.
/// </summary>
public sealed class InputSystem : IDisposable
{
    /// <summary>How far a press may wander and still be a tap.</summary>
    public const float TapSlop = 10;

    /// <summary>How far a press must travel to be a swipe.</summary>
    public const float ShortestSwipe = 50;

    private readonly Stage stage;
    private readonly Queue<Action> reported = new();
    private readonly List<Action> backCaptures = [];
    private readonly Subject<PointerEvent> pressed = new();
    private readonly Subject<PointerEvent> released = new();
    private readonly Subject<Unit> backPressed = new();
    private readonly Subject<Key> keyPressed = new();
    private readonly IDisposable running;
    private Node? pressedNode;
    private Vector2 pressStart;
    private bool isOverStage;
    private long hoverCheckedAt;

    internal InputSystem(Stage stage)
    {
        this.stage = stage;
        running = Disposable.Combine(
            stage.Loop.Input.Subscribe(PlayOut), stage.Loop.PauseChanged.Where(paused => paused).Subscribe(_ => Abandon()));
    }

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The node that a press would reach now.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The node that takes the keyboard. The host turns text entry on while there is one.</summary>
    public Node? Focused { get; private set; }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Every press, whatever it hit.</summary>
    public Observable<PointerEvent> Pressed => pressed;

    /// <summary>Every release, wherever it happened.</summary>
    public Observable<PointerEvent> Released => released;

    public Observable<PointerEvent> Tapped => released.Where(release => !release.Cancelled && release.Travel.Length() <= TapSlop);

    public Observable<PointerEvent> Swiped => released.Where(release => !release.Cancelled && release.Travel.Length() >= ShortestSwipe);

    /// <summary>The back key, unless a text field or a capture took it.</summary>
    public Observable<Unit> BackPressed => backPressed;

    /// <summary>The other keys, while no text field takes them.</summary>
    public Observable<Key> KeyPressed => keyPressed;

    public void PointerDown(Vector2 point) => reported.Enqueue(() => Press(point));

    public void PointerMove(Vector2 point) => reported.Enqueue(() => Move(point));

    public void PointerUp(Vector2 point) => reported.Enqueue(() =>
    {
        Move(point);
        Release(cancelled: false);
    });

    /// <summary>The press ends without counting, as when the window loses the pointer for good.</summary>
    public void PointerCancel() => reported.Enqueue(() => Release(cancelled: true));

    /// <summary>The mouse has left the window, or the finger the screen.</summary>
    public void PointerLeave() => reported.Enqueue(() => isOverStage = false);

    public void Wheel(Vector2 notches) => reported.Enqueue(() => stage.TargetAt(PointerPosition)?.Closest<IScrollTarget>()?.Wheel(notches));

    public void PressKey(Key key, bool shift = false) => reported.Enqueue(() => Route(key, shift));

    public void TypeText(string text) => reported.Enqueue(() => (Focused as ITextTarget)?.Type(text));

    public void ComposeText(string text) => reported.Enqueue(() => (Focused as ITextTarget)?.Compose(text));

    /// <summary>Sends the back key to <paramref name="handler"/> alone until disposed. The latest capture wins.</summary>
    public IDisposable CaptureBack(Action handler)
    {
        backCaptures.Add(handler);
        return Disposable.Create(() => backCaptures.Remove(handler));
    }

    /// <param name="node">An <see cref="ITextTarget"/>, or none.</param>
    public void Focus(Node? node)
    {
        var previous = Focused;
        Focused = node;
        if (previous != node)
        {
            (previous as ITextTarget)?.LoseFocus();
        }
    }

    public void Dispose() => running.Dispose();

    private void PlayOut()
    {
        var anythingChanged = reported.Count > 0 || hoverCheckedAt != stage.FramesDrawn;
        for (var left = reported.Count; left > 0 && reported.TryDequeue(out var report); left--)
        {
            stage.Loop.Guard(report);
        }

        if (pressedNode is { ActiveInHierarchy: false })
        {
            EndPress(new PointerEvent(PointerPosition, default, pressStart, Cancelled: true));
        }

        if (anythingChanged)
        {
            hoverCheckedAt = stage.FramesDrawn;
            RefreshHover();
        }
    }

    private void Press(Vector2 point)
    {
        Release(cancelled: true);
        (PointerPosition, pressStart, IsPointerDown, isOverStage) = (point, point, true, true);
        pressedNode = stage.TargetAt(point);
        if (pressedNode != Focused)
        {
            Focus(null);
        }

        RefreshHover();
        var press = new PointerEvent(point, default, point);
        pressedNode?.Pointer.PressedSubject.OnNext(press);
        pressed.OnNext(press);
    }

    private void Move(Vector2 point)
    {
        var move = new PointerEvent(point, point - PointerPosition, pressStart);
        (PointerPosition, isOverStage) = (point, true);
        if (pressedNode == null || move.Delta == default)
        {
            return;
        }

        if (!pressedNode.Pointer.KeepsDrags && move.Travel.Length() > TapSlop
            && ScrollerFor(pressedNode, move.Travel) is { } scroller && scroller != pressedNode)
        {
            EndPress(move with { Cancelled = true });
            pressedNode = scroller;
            scroller.Pointer.PressedSubject.OnNext(move);
        }

        pressedNode?.Pointer.DraggedSubject.OnNext(move);
    }

    private static Node? ScrollerFor(Node? node, Vector2 travel) =>
        node == null || (node is IScrollTarget scroller && scroller.TakesDrag(travel)) ? node : ScrollerFor(node.Parent, travel);

    private void Release(bool cancelled)
    {
        if (!IsPointerDown)
        {
            return;
        }

        IsPointerDown = false;
        var release = new PointerEvent(PointerPosition, default, pressStart, cancelled);
        var clicked = !cancelled && stage.TargetAt(PointerPosition) == pressedNode ? pressedNode : null;
        EndPress(release);
        clicked?.Pointer.ClickedSubject.OnNext(release);
        released.OnNext(release);
    }

    private void EndPress(PointerEvent release)
    {
        var node = pressedNode;
        pressedNode = null;
        node?.Pointer.ReleasedSubject.OnNext(release);
    }

    /// <summary>The release of a press may never come once the game is in the background.</summary>
    private void Abandon()
    {
        reported.Clear();
        isOverStage = false;
        Release(cancelled: true);
        RefreshHover();
    }

    private void RefreshHover()
    {
        var target = isOverStage ? stage.TargetAt(PointerPosition) : null;
        var previous = Hovered;
        Hovered = IsPointerDown && target != pressedNode ? null : target;
        if (Hovered != previous)
        {
            previous?.Pointer.HoverSubject.OnNext(false);
            Hovered?.Pointer.HoverSubject.OnNext(true);
        }
    }

    private void Route(Key key, bool shift)
    {
        if (Focused is ITextTarget field)
        {
            field.Press(key, shift);
        }
        else if (key == Key.Back && backCaptures.Count > 0)
        {
            backCaptures[^1]();
        }
        else if (key == Key.Back)
        {
            backPressed.OnNext(Unit.Default);
        }
        else
        {
            keyPressed.OnNext(key);
        }
    }
}
