namespace Playtest;

// Everything here goes through the stage's input, as the window's mouse and keys do.
public sealed partial class GameDriver
{
    private InputSystem Input => Stage.Input;

    private DateTimeOffset lastGesture;

    /// <summary>Where set, every drag and key press is written down in the window's pixels, to be given to a real window too.</summary>
    public List<Gesture>? Gestures { get; set; }

    /// <summary>Waits until the control can be pressed, taps it, and settles.</summary>
    public GameDriver Press(string name) => WaitUntil(() => CanTap(name), what: $"a control named {name}").Tap(name).Settle();

    /// <summary>Scrolls to the control, waits until it can be pressed, taps it, and settles.</summary>
    public GameDriver Press(Node control) => ScrollTo(control)
        .WaitUntil(() => control.PointToPress() != null, what: $"{Controls.PathOf(control)} to take input")
        .Tap(control)
        .Settle();

    public bool CanTap(string name) => Controls.Find(Stage, name) != null;

    /// <summary>Taps a control that a player could press right now: by its name in <see cref="Buttons"/>, or by its text.</summary>
    public GameDriver Tap(string name) => Tap(Controls.Find(Stage, name) ?? throw Failure($"Nothing named {name} can be pressed"));

    public GameDriver Tap(Node control) => TapAt(control.PointToPress() ?? throw Failure($"{Controls.PathOf(control)} cannot be pressed"));

    /// <summary>Taps a point of the stage, whatever is there.</summary>
    public GameDriver TapAt(Vector2 point) => Drag(point);

    /// <summary>Presses at the first point, moves to each of the others a frame apart, and lets go.</summary>
    public GameDriver Drag(params IReadOnlyList<Vector2> points)
    {
        WriteDown(new Gesture.Drag([.. points.Select(Stage.ToPixel)]));
        Input.PointerDown(points[0]);
        Time.Step();
        foreach (var point in points.Skip(1))
        {
            Input.PointerMove(point);
            Time.Step();
        }

        Input.PointerUp(points[^1]);
        Input.PointerLeave();
        return Step();
    }

    /// <param name="notches">Negative scrolls down a list.</param>
    public GameDriver Wheel(Vector2 point, float notches)
    {
        WriteDown(new Gesture.Scroll(Stage.ToPixel(point), notches));
        Input.PointerMove(point);
        Input.Wheel(new Vector2(0, notches));
        Input.PointerLeave();
        return Step();
    }

    /// <summary>Brings a node to the middle of the scroll area that it is in, if it is in one.</summary>
    public GameDriver ScrollTo(Node node)
    {
        if (node.Closest<ScrollArea>() is { } area)
        {
            area.GlideTo(area.PositionCentering(node));
            Step().WaitUntil(() => !area.IsMoving);
        }

        return this;
    }

    public GameDriver Back() => PressKey(Key.Back);

    public GameDriver PressKey(Key key)
    {
        WriteDown(new Gesture.Press(key));
        Input.PressKey(key);
        return Step();
    }

    public GameDriver Type(string text)
    {
        if (Input.Focused == null)
        {
            throw Failure("No text field has the keyboard");
        }

        Input.TypeText(text);
        return Step();
    }

    /// <summary>Adds a gesture to <see cref="Gestures"/>, with the time that the game ran since the one before.</summary>
    public void WriteDown(Gesture gesture)
    {
        if (Gestures != null)
        {
            Gestures.Add(gesture with { After = Gestures.Count == 0 ? TimeSpan.Zero : Time.Now - lastGesture });
            lastGesture = Time.Now;
        }
    }

    private GameDriver Step()
    {
        Time.Step();
        return this;
    }
}
