namespace Animations;

/// <summary>How many icons fly, and when.</summary>
/// <param name="Delta">Seconds between two departures.</param>
public sealed record AddCurrencyConfig(int NbItems, float Delta, float DurationForOneItem)
{
    public float Duration => ArrivalOf(Math.Max(0, NbItems - 1));

    public float ArrivalOf(int item) => (Delta * item) + DurationForOneItem;

    /// <summary>How far one icon is through its own flight, from 0 to 1.</summary>
    public float ProgressOf(int item, float time) =>
        time >= ArrivalOf(item) ? 1 : time <= Delta * item ? 0 : (time - (Delta * item)) / DurationForOneItem;
}

/// <summary>One flight of icons from a place to another. The curves run over one icon's time in the air, from 0 to 1.</summary>
/// <param name="Parent">Where the icons are made.</param>
/// <param name="Prefab">Makes one icon.</param>
public sealed record AddCurrencyAsset(
    Node Parent, Node? StartPoint, Node? EndPoint, Func<CurrencyPrefabBehaviour> Prefab, AddCurrencyConfig Config)
{
    /// <summary>How far along its path an icon is.</summary>
    public Curve Curve { get; init; } = new((0, 0), (0.25f, 0.2f), (0.5f, 0.36f), (0.75f, 0.62f), (1, 1));

    /// <summary>At 0 every path bends round the middle of the box between start and end; at 1, round any point in it.</summary>
    public float BezierMidPointDispersion { get; init; } = 1;

    public Curve AlphaCurve { get; init; } = new((0, 0), (0.08f, 1), (0.96f, 1), (1, 0));

    public Curve ScaleCurve { get; init; } = new((0, 0.3f), (0.25f, 1.15f), (1, 0.8f)) { Between = Ease.InOut };

    public Curve RotationCurve { get; init; } = new((0, -1), (0.6f, 0.4f), (1, 0)) { Between = Ease.InOut };

    /// <summary>Degrees.</summary>
    public int RotationMax { get; init; } = 50;
}

/// <summary>A flying icon, which glints once it is on its way.</summary>
public sealed class CurrencyPrefabBehaviour : Image
{
    private const float Side = 46;
    private const float GlintAfter = 0.12f;

    private readonly Particles glint = Kit.Sparkles(speed: 90);

    public CurrencyPrefabBehaviour(Picture picture)
        : base(picture, Side) => Add(glint);

    /// <param name="delay">Seconds until this icon leaves.</param>
    public void Init(float delay) => this.Play(new Timeline().Signal(delay + GlintAfter, () => glint.Burst(1)));
}
