namespace Hints;

/// <summary>A can in flight over the board. Its own position is where the water lands, so that it can be sent to a cell.</summary>
public sealed class WateringCan : Node
{
    private readonly Animator animator;
    private readonly Particles water = new Particles(new ParticleStyle
    {
        Colors = [Theme.Blue.Face, Theme.Blue.Face.Lighter(0.45f)],
        Size = (26, 46),
        Seconds = (0.3f, 0.45f),
        Speed = (200, 480),
        Direction = (262, 318),
        Gravity = 2200,
    }).CenteredAt(Anchor.Center, -60, 200);

    public WateringCan(WateringCanData data)
    {
        // The picture pours to the left.
        var body = new Node { new Image(Art.WateringCan, 460) { Squash = new Vector2(-1, 1) } }.CenteredAt(Anchor.Center, -225, 240);
        (Scale, Squash) = (data.Ratio, new Vector2(data.Revert ? -1 : 1, 1));
        animator = new Animator(this).Flag(nameof(Watering), new Timeline().Rotate(body, 0, -30, 0.3f, Ease.InOut));
        this.With(water.Floating(), body.Floating());
    }

    public bool Watering
    {
        get => animator.GetBool(nameof(Watering));
        set
        {
            animator.SetBool(nameof(Watering), value);
            water.Rate = value ? 60 : 0;
        }
    }

    /// <param name="target">A point of the stage, asked for on every frame since the window may be resized under the flight.</param>
    public void FlyTo(Func<Vector2> target, float seconds, Easing ease)
    {
        var start = Offset;
        this.Play(new Timeline().Value(share => Offset = Vector2.Lerp(start, Parent!.ToLocal(target()), share), 0, 1, seconds, ease));
    }
}
