using Engine.Animation;
using Engine.Nodes;

namespace Tavrel.Animations;

/// <summary>One named clip of a view; an empty name is the default clip. Without an animation it does nothing.</summary>
public readonly record struct AnimationData(ClipAnimation? Animation, string ClipName = "")
{
    public bool Enabled
    {
        set => (Animation ?? throw new InvalidOperationException("There is no animation to enable.")).Enabled = value;
    }

    public void Play() => Animation?.Play(ClipName);

    public void Stop() => Animation?.Stop();

    public void Rewind() => Animation?.Rewind();

    public void Sample(float time = 0) => Animation?.Sample(ClipName, time);

    public void SampleNormalized(float normalizedTime = 0) => Animation?.SampleNormalized(ClipName, normalizedTime);

    public Task WhilePlaying(CancellationToken cancellationToken = default) =>
        Animation?.WhilePlaying(cancellationToken) ?? Task.CompletedTask;
}

public static class LegacyAnimationExtension
{
    /// <summary>Poses a clip without touching what is playing.</summary>
    public static void Sample(this ClipAnimation animation, string clipName, float time) => animation[clipName].Evaluate(time);

    public static void SampleNormalized(this ClipAnimation animation, string clipName, float normalizedTime) =>
        animation.Sample(clipName, animation[clipName].Duration * normalizedTime);

    /// <summary>Always waits one frame, then for as long as a clip plays.</summary>
    public static async Task WhilePlaying(this ClipAnimation animation, CancellationToken cancellationToken = default)
    {
        do
        {
            await FrameLoop.Current.NextFrame(cancellationToken);
        }
        while (animation.IsPlaying);
    }
}

public sealed class AnimationDataComponent(AnimationData data) : Behaviour
{
    public void Play(bool rewind)
    {
        if (rewind)
        {
            data.Rewind();
        }

        data.Play();
    }
}
