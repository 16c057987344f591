namespace Playtest;

/// <summary>Input that the driver gave, in the window's pixels.</summary>
public abstract record Gesture
{
    private Gesture()
    {
    }

    /// <summary>How long the game ran between the gesture before and this one.</summary>
    public TimeSpan After { get; init; }

    /// <summary>Pressed at the first point, moved through the others and let go: a tap when there is one point.</summary>
    public sealed record Drag(IReadOnlyList<Vector2> Points) : Gesture;

    public sealed record Press(Key Key) : Gesture;

    public sealed record Scroll(Vector2 Point, float Notches) : Gesture;

    /// <summary>Not input: a mark that the level before it was solved.</summary>
    public sealed record Solved(int Level) : Gesture;
}
