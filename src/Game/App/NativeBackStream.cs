namespace App;

/// <summary>One value for each frame in which the back key was pressed, while enabled.</summary>
public interface INativeBackStream : IStream<Unit>
{
    void Enable(bool enabled);
}

public sealed class NativeBackStream : SubjectStream<Unit>, INativeBackStream
{
    private bool isEnabled = true;

    public override Observable<Unit> Values => base.Values.Where(_ => isEnabled);

    public void Enable(bool enabled) => isEnabled = enabled;
}
