namespace Gameplay.Helpers;

/// <summary>
/// The letters that a pointer picks on a ring of places. It follows the pointer's whole path, not only the points that were
/// reported, so a fast drag skips nothing.
/// </summary>
public sealed class RackSelection
{
    private readonly List<int> picked = [];
    private readonly Vector2[] places;
    private readonly float pressRadius;
    private readonly float dragRadius;

    public RackSelection(int count, float ringRadius)
    {
        var angle = MathF.Tau / count;
        places = [.. Enumerable.Range(0, count).Select(i => new Vector2(MathF.Sin(angle * i), MathF.Cos(angle * i)) * ringRadius)];

        // A press may be sloppy. A drag must be able to cut straight past a letter to the one beyond it.
        pressRadius = ringRadius * Math.Min(0.6f, MathF.Sin(angle / 2));
        dragRadius = ringRadius * Math.Min(0.4f, 0.8f * (1 - MathF.Cos(angle)));
    }

    /// <summary>Clockwise from the top, around the origin.</summary>
    public IReadOnlyList<Vector2> Places => places;

    /// <summary>Indexes into <see cref="Places"/>, in the order picked.</summary>
    public IReadOnlyList<int> Picked => picked;

    public Vector2 Pointer { get; private set; }

    /// <summary>The place that a press there would pick, or -1.</summary>
    public int PlaceAt(Vector2 point) => Array.FindIndex(places, place => Vector2.Distance(place, point) <= pressRadius);

    /// <summary>Starts a word, unless the press is on no letter.</summary>
    public bool Press(Vector2 point)
    {
        picked.Clear();
        Pointer = point;
        if (PlaceAt(point) is >= 0 and var place)
        {
            picked.Add(place);
        }

        return picked.Count > 0;
    }

    /// <summary>Adds each letter entered on the way, except that going back to the one before takes the last off.</summary>
    public void DragTo(Vector2 point, Action? added = null, Action<int>? removed = null)
    {
        var from = Pointer;
        Pointer = point;
        var crossed = Places.Index().Select(place => (place.Index, Along: Entry(from, point, place.Item)));
        foreach (var (place, _) in crossed.Where(entry => entry.Along != null).OrderBy(entry => entry.Along))
        {
            if (picked is [.., var previous, var last] && previous == place)
            {
                picked.RemoveAt(picked.Count - 1);
                removed?.Invoke(last);
            }
            else if (!picked.Contains(place))
            {
                picked.Add(place);
                added?.Invoke();
            }
        }
    }

    public void Clear() => picked.Clear();

    /// <summary>How far along a stroke, from 0 to 1, it comes nearest to a place that it enters; null when it enters none.</summary>
    private float? Entry(Vector2 from, Vector2 to, Vector2 place)
    {
        var stroke = to - from;
        if (stroke == Vector2.Zero || Vector2.Distance(from, place) <= dragRadius)
        {
            return null;
        }

        var along = Math.Clamp(Vector2.Dot(place - from, stroke) / stroke.LengthSquared(), 0, 1);
        return Vector2.Distance(from + (stroke * along), place) <= dragRadius ? along : null;
    }
}
