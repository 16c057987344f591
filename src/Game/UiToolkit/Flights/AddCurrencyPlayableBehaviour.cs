namespace Animations;

/// <summary>
/// The timeline track of a flight. It makes its icons at once, moves each along its own curve, and destroys them when disposed.
/// </summary>
public sealed class AddCurrencyPlayableBehaviour : ITrack, IDisposable
{
    private readonly AddCurrencyAsset asset;
    private readonly List<FlyingIcon> icons = [];
    private readonly Vector2 start;
    private readonly Vector2 end;

    public AddCurrencyPlayableBehaviour(AddCurrencyAsset asset, Random random)
    {
        this.asset = asset;
        if (asset is not { StartPoint.IsDestroyed: false, EndPoint.IsDestroyed: false })
        {
            return;
        }

        (start, end) = (asset.Parent.ToLocal(asset.StartPoint.WorldCenter), asset.Parent.ToLocal(asset.EndPoint.WorldCenter));
        for (var i = 0; i < asset.Config.NbItems; i++)
        {
            var icon = asset.Prefab().AddTo(asset.Parent);
            (icon.Offset, icon.Alpha) = (start, 0);
            icon.Init(asset.Config.Delta * i);
            var spread = (new Vector2(random.NextSingle(), random.NextSingle()) - Anchor.Center) * asset.BezierMidPointDispersion;
            icons.Add(new(icon, start + ((end - start) * (Anchor.Center + spread))));
        }
    }

    public float Duration => asset.Config.Duration;

    /// <summary>A curve from a to c that is drawn towards b, more strongly than a plain quadratic one.</summary>
    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        var leaving = Vector2.Lerp(a, b, Math.Clamp(1 - ((1 - t) * (1 - t)), 0, 1));
        var arriving = Vector2.Lerp(b, c, Math.Min(t * t, 1));
        return Vector2.Lerp(leaving, arriving, Math.Clamp(t, 0, 1));
    }

    public void Evaluate(float time, float deltaTime)
    {
        for (var index = 0; index < icons.Count; index++)
        {
            var (icon, controlPoint) = icons[index];
            var progress = asset.Config.ProgressOf(index, time);
            icon.Offset = Bezier(start, controlPoint, end, asset.Curve.Evaluate(progress));
            icon.Scale = asset.ScaleCurve.Evaluate(progress);
            icon.Rotation = asset.RotationCurve.Evaluate(progress) * asset.RotationMax;
            icon.Alpha = asset.AlphaCurve.Evaluate(progress);
        }
    }

    public void Dispose()
    {
        icons.ForEach(static flying => flying.Icon.Destroy());
        icons.Clear();
    }

    /// <param name="ControlPoint">What its path bends round.</param>
    private sealed record FlyingIcon(Node Icon, Vector2 ControlPoint);
}
