namespace Gameplay.Behaviours;

/// <summary>A round button beside the rack with a price under it, or the number of items held while there are any.</summary>
public sealed class HintButtonData : ChunkyButton
{
    public const float Side = 70;

    private readonly Pill price = Kit.Counter(Art.Coin);
    private readonly Pill stock = new Pill(default, Theme.Green, height: 26).Hidden();
    private readonly string format;

    /// <param name="format">How <see cref="Value"/> is written.</param>
    public HintButtonData(Picture icon, string format = "{0}") : base(Theme.Cream, Side, icon: icon)
    {
        this.format = format;
        TintsIcon = false;
        Squared(0.64f).Icon.Offset = new Vector2(0, 4);
        this.With(new Node { price, stock }.Sized(100, 26).CenteredAt(Anchor.Bottom, 0, -3).Floating(), LockedRoot);
    }

    public Node LockedRoot { get; } = new Image(Art.Padlock, 34).CenteredAt(Anchor.Bottom, 0, 2).Floating().Hidden();

    public int Value
    {
        get;
        set => (field, price.Text) = (value, string.Format(null, format, value));
    }

    public int ItemCount
    {
        get;
        set
        {
            (field, stock.Text) = (value, Kit.Times(value));
            Refresh();
        }
    }

    public bool Unlocked
    {
        get => !LockedRoot.Active;
        set
        {
            (LockedRoot.Active, Icon.Alpha) = (!value, value ? 1 : 0.4f);
            Refresh();
        }
    }

    private void Refresh() => (price.Active, stock.Active) = (Unlocked && ItemCount < 1, Unlocked && ItemCount >= 1);
}
