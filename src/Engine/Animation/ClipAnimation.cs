using Engine.Nodes;

namespace Engine.Animation;

/// <summary>Named timelines of one node, played one at a time. The first is the default, which an empty name asks for.</summary>
public sealed class ClipAnimation(Node node)
{
    private readonly OrderedDictionary<string, (Timeline Timeline, WrapMode WrapMode)> clips = [];
    private readonly Director director = new(node);

    /// <summary>While disabled, the playhead stands still.</summary>
    public bool Enabled
    {
        get => director.UpdateMode != DirectorUpdateMode.Manual;
        set => director.UpdateMode = value ? DirectorUpdateMode.GameTime : DirectorUpdateMode.Manual;
    }

    public bool IsPlaying => director.IsPlaying;

    public Timeline this[string? name] => Find(name).Timeline;

    public ClipAnimation Clip(string name, Timeline timeline, WrapMode wrapMode = WrapMode.None)
    {
        clips[name] = (timeline, wrapMode);
        return this;
    }

    /// <param name="offset">The share of the clip to skip.</param>
    public void Play(string? name = null, float offset = 0) => director.Play(this[name], Find(name).WrapMode, offset * this[name].Duration);

    public void Stop() => director.Stop();

    public void Rewind() => director.Time = 0;

    private (Timeline Timeline, WrapMode WrapMode) Find(string? name) => string.IsNullOrEmpty(name) ? clips.GetAt(0).Value : clips[name];
}
