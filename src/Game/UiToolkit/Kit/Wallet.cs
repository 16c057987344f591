namespace UiToolkit;

/// <summary>A balance on a pill, with its currency's picture on the left end and, if more can be bought, a plus on the right.</summary>
public sealed class Wallet : ChunkyButton
{
    public Wallet(Picture currency, bool plus = true)
        : base(Theme.Cream, 44)
    {
        Width = plus ? 146 : 108;
        Currency = new Image(currency, 50).CenteredAt(Anchor.Left, 16, -1).Floating();
        Plus = new Box(Theme.Green.Face, Box.Round) { new Image(Art.IconPlus, 16) }.Sized(28);
        Plus.Active = plus;
        (Content.Padding, Content.Spacing) = (new Insets(Left: 44, Right: plus ? 6 : 12), 3);
        Content.FillWidth();
        this.With(Value.Flexible(), Plus, Currency);
    }

    /// <summary>Where flying coins land.</summary>
    public Image Currency { get; }

    public AmountLabel Value { get; } = new(Texts.Numbers.Plain, Theme.Value with { Size = 23 });

    public Box Plus { get; }

    /// <summary>Makes it follow the player's balance once its view has joined a scene, counting up as flights land.</summary>
    public Wallet Showing(CurrencyType currency)
    {
        Attach(new WalletBehaviour(this, currency));
        return this;
    }
}
