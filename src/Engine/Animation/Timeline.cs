using Engine.Graphics;
using Engine.Nodes;

namespace Engine.Animation;

/// <summary>Something that a timeline drives.</summary>
public interface ITrack
{
    float Duration { get; }

    /// <param name="deltaTime">The time played since the last call; 0 when the timeline is only posed.</param>
    void Evaluate(float time, float deltaTime);

    /// <summary>The first moment, from <paramref name="time"/> on, at which the track may change what it drives.</summary>
    float NextChange(float time) => time;
}

/// <summary>
/// Eased values over time, which can be posed at any moment. Each call adds a clip that starts <c>at</c> some second:
/// <c>new Timeline().Scale(panel, 0.8f, 1, 0.25f, Ease.OutBack).Fade(title, 0, 1, 0.1f, at: 0.15f)</c>.
/// A property holds its first clip's start value until that clip begins, and each clip's end value until the next.
/// </summary>
public sealed class Timeline
{
    private readonly List<ITrack> tracks = [];
    private readonly Dictionary<(Node, string), PropertyTrack> properties = [];
    private readonly List<(float Time, Action Raise)> signals = [];

    public float Duration { get; private set; }

    /// <summary>Drives anything by a setter. The ease is <see cref="Ease.Out"/> unless given, here and below.</summary>
    public Timeline Value(Action<float> set, float from, float to, float seconds, Easing? ease = null, float at = 0) =>
        Track(new PropertyTrack { new Clip(at, seconds, ease, share => set(float.Lerp(from, to, share))) });

    public Timeline Fade(Node node, float from, float to, float seconds, Easing? ease = null, float at = 0) =>
        Property(node, nameof(node.Alpha), new Clip(at, seconds, ease, share => node.Alpha = float.Lerp(from, to, share)));

    public Timeline Scale(Node node, float from, float to, float seconds, Easing? ease = null, float at = 0) =>
        Property(node, nameof(node.Scale), new Clip(at, seconds, ease, share => node.Scale = float.Lerp(from, to, share)));

    public Timeline Squash(Node node, Vector2 from, Vector2 to, float seconds, Easing? ease = null, float at = 0) =>
        Property(node, nameof(node.Squash), new Clip(at, seconds, ease, share => node.Squash = Vector2.Lerp(from, to, share)));

    public Timeline Rotate(Node node, float from, float to, float seconds, Easing? ease = null, float at = 0) =>
        Property(node, nameof(node.Rotation), new Clip(at, seconds, ease, share => node.Rotation = float.Lerp(from, to, share)));

    /// <summary>Drives <see cref="Node.Offset"/>, so zero is the node's own place.</summary>
    public Timeline Move(Node node, Vector2 from, Vector2 to, float seconds, Easing? ease = null, float at = 0) =>
        Property(node, nameof(node.Offset), new Clip(at, seconds, ease, share => node.Offset = Vector2.Lerp(from, to, share)));

    public Timeline Tint(Action<Color> set, Color from, Color to, float seconds, Easing? ease = null, float at = 0) =>
        Value(share => set(Color.Lerp(from, to, share)), 0, 1, seconds, ease, at);

    /// <summary>Makes the node active or not from that moment on; before its first such clip it is the opposite.</summary>
    public Timeline Show(Node node, bool active, float at = 0) =>
        Property(node, nameof(node.Active), new Clip(at, 0, Ease.Linear, share => node.Active = share > 0 == active));

    /// <summary>
    /// Does <paramref name="apply"/> from that moment on, until the property's next clip. Nothing moves in between, so a director
    /// that plays only such steps rests between them.
    /// </summary>
    public Timeline Set(Node node, string property, Action apply, float at = 0) =>
        Property(node, property, new Clip(at, 0, Ease.Linear, share =>
        {
            if (share > 0)
            {
                apply();
            }
        }));

    /// <summary>Calls <paramref name="raise"/> when playing passes that moment. Posing never does.</summary>
    public Timeline Signal(float at, Action raise)
    {
        signals.Insert(signals.FindLastIndex(signal => signal.Time <= at) + 1, (at, raise));
        return Lasting(at);
    }

    public Timeline Track(ITrack track)
    {
        tracks.Add(track);
        return Lasting(track.Duration);
    }

    /// <summary>Takes over the clips and signals that another timeline has now, starting at some second.</summary>
    public Timeline Include(Timeline other, float at = 0)
    {
        foreach (var ((node, name), track) in other.properties)
        {
            track.ForEach(clip => Property(node, name, clip with { Start = clip.Start + at }));
        }

        foreach (var track in other.tracks.Except(other.properties.Values))
        {
            Track(new DelayedTrack(track, at));
        }

        other.signals.ForEach(signal => Signal(signal.Time + at, signal.Raise));
        return Lasting(other.Duration + at);
    }

    /// <summary>Makes the timeline at least that long.</summary>
    public Timeline Lasting(float seconds)
    {
        Duration = Math.Max(Duration, seconds);
        return this;
    }

    public void Evaluate(float time, float deltaTime = 0)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            tracks[i].Evaluate(time, deltaTime);
        }
    }

    /// <summary>The first moment, from <paramref name="time"/> on, at which playing may change something or raise a signal.</summary>
    public float NextChange(float time)
    {
        var next = float.PositiveInfinity;
        for (var i = 0; i < tracks.Count && next > time; i++)
        {
            next = Math.Min(next, tracks[i].NextChange(time));
        }

        var signal = signals.Find(signal => signal.Time > time);
        return signal.Raise != null ? Math.Min(next, signal.Time) : next;
    }

    internal void RaiseSignals(float after, float upTo)
    {
        for (var i = 0; i < signals.Count; i++)
        {
            if (signals[i].Time > after && signals[i].Time <= upTo)
            {
                signals[i].Raise();
            }
        }
    }

    private Timeline Property(Node node, string name, Clip clip)
    {
        if (!properties.TryGetValue((node, name), out var track))
        {
            tracks.Add(properties[(node, name)] = track = []);
        }

        track.Insert(track.FindLastIndex(other => other.Start <= clip.Start) + 1, clip);
        return Lasting(clip.Start + clip.Seconds);
    }

    private sealed record Clip(float Start, float Seconds, Easing? Easing, Action<float> Apply);

    private sealed class PropertyTrack : List<Clip>, ITrack
    {
        public float Duration => this.Max(clip => clip.Start + clip.Seconds);

        public void Evaluate(float time, float deltaTime)
        {
            var index = Count - 1;
            while (index > 0 && this[index].Start > time)
            {
                index--;
            }

            var clip = this[index];
            var progress = time >= clip.Start + clip.Seconds ? 1 : time <= clip.Start ? 0 : (time - clip.Start) / clip.Seconds;
            clip.Apply((clip.Easing ?? Ease.Out)(progress));
        }

        public float NextChange(float time)
        {
            foreach (var clip in this)
            {
                if (clip.Start > time || time < clip.Start + clip.Seconds)
                {
                    return Math.Max(clip.Start, time);
                }
            }

            return float.PositiveInfinity;
        }
    }

    private sealed class DelayedTrack(ITrack track, float delay) : ITrack
    {
        public float Duration => track.Duration + delay;

        public void Evaluate(float time, float deltaTime) =>
            track.Evaluate(time >= Duration ? Math.Max(track.Duration, time - delay) : time - delay, deltaTime);

        public float NextChange(float time) => track.NextChange(time - delay) + delay;
    }
}
