using Engine.Nodes;

namespace Engine.Animation;

/// <summary>Named flags, each with a timeline that plays forwards when the flag is set and backwards when it is cleared.</summary>
public sealed class Animator(Node node)
{
    private readonly Dictionary<string, FlagState> flags = [];

    /// <summary>Declares a flag and poses it at once.</summary>
    public Animator Flag(string name, Timeline timeline, bool initially = false)
    {
        flags[name] = new FlagState(timeline, new Director(node));
        SetBool(name, initially, instantly: true);
        return this;
    }

    public bool GetBool(string name) => flags[name].Value;

    public void SetBool(string name, bool value, bool instantly = false)
    {
        var flag = flags[name];
        if (flag.Value == value && !instantly)
        {
            return;
        }

        flag.Value = value;
        var target = value ? flag.Timeline.Duration : 0;
        var way = new Timeline().Value(flag.Show, flag.Time, target, Math.Abs(target - flag.Time), Ease.Linear);
        if (instantly)
        {
            flag.Director.Pose(way, way.Duration);
        }
        else
        {
            flag.Director.Play(way);
        }
    }

    private sealed record FlagState(Timeline Timeline, Director Director)
    {
        public bool Value { get; set; }

        public float Time { get; private set; }

        public void Show(float time) => Timeline.Evaluate(Time = time);
    }
}
