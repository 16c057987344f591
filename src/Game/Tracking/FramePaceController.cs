namespace Tracking;

public interface IFramePace
{
    /// <summary>Frames count from here on; those of loading say nothing about play.</summary>
    void Start();
}

public sealed class FramePaceController : IFramePace
{
    public bool Started { get; private set; }

    public void Start() => Started = true;
}
