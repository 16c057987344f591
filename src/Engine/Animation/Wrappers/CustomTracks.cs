using Engine.Animation;
using Engine.Nodes;

namespace Tavrel.Animations.Timelines;

/// <param name="Axis">Only its z counts in a flat picture: positive turns anticlockwise.</param>
public sealed record RotationAsset(float Start, float Seconds, float AnglePerSec, Vector3 Axis, float Weight = 1);

/// <summary>Keeps turning a node while its clips play. The turn adds up and is never undone, so a loop has no seam.</summary>
public sealed class RotationTrack(Node target, params RotationAsset[] clips) : ITrack
{
    public float Duration { get; } = clips.Max(clip => clip.Start + clip.Seconds);

    public void Evaluate(float time, float deltaTime)
    {
        foreach (var clip in clips)
        {
            if (time >= clip.Start && time <= clip.Start + clip.Seconds)
            {
                target.Rotation = (target.Rotation + (Math.Sign(clip.Axis.Z) * clip.Weight * clip.AnglePerSec * deltaTime)) % 360;
            }
        }
    }
}

public sealed record CanvasActivationAsset(float Start, float Seconds, bool Enabled, bool RaycasterEnabled);

/// <summary>Switches a canvas, its own camera and its input as its clips begin. Nothing is undone when a clip ends.</summary>
public sealed class CanvasActivationTrack(Canvas target, params CanvasActivationAsset[] clips) : ITrack
{
    public float Duration { get; } = clips.Max(clip => clip.Start + clip.Seconds);

    public void Evaluate(float time, float deltaTime)
    {
        if (Array.FindLast(clips, clip => clip.Start <= time) is { } current)
        {
            target.Enabled = current.Enabled;
            target.Camera?.Enabled = current.Enabled;
            target.ReceivesPointer = current.RaycasterEnabled;
        }
    }
}
