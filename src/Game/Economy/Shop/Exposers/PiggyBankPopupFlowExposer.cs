using Shop.Entities;

namespace Shop.Exposers;

public sealed class PiggyBankPopupFlowExposer : OfferPopupFlowExposer
{
    private readonly Illustration pig = Kit.Illustration(Art.Piggy, side: 160);
    private readonly Label message = Kit.Body();
    private readonly Label startAmount = Kit.Value();
    private readonly Label maxAmount = Kit.Value();

    public PiggyBankPopupFlowExposer() : base(Texts.PiggyBank.UnlockedTitle)
    {
        startAmount.Style = maxAmount.Style = Theme.Value with { Size = 19, Color = Theme.QuietInk };
        var scale = new Row(10) { startAmount, ProgressBar.Flexible(), maxAmount }.FillWidth();
        pig.With(FullImage.At(Anchor.BottomRight, 22, 14).Floating());
        Popup.With(pig, Kit.Well(new Column(2) { CoinAmount, scale }.FillWidth()), message, PurchaseButton);
    }

    public Label CoinAmount { get; } = new(default, Theme.Amount);

    public Gauge ProgressBar { get; } = Kit.Gauge();

    /// <summary>The coins that no longer fit in.</summary>
    public Image FullImage { get; } = new(Art.CoinsPile, 84);

    public void Configure(PiggyBank piggyBank, long currentCoinAmount)
    {
        if (currentCoinAmount < piggyBank.StartAmount)
        {
            Debug.LogException(new ArgumentOutOfRangeException(
                nameof(currentCoinAmount), "PIGGYBANK - currentCoinAmount cannot be smaller than startCoinAmount"));
        }

        var fill = (float)(currentCoinAmount - piggyBank.StartAmount) / Math.Max(piggyBank.MaxAmount - piggyBank.StartAmount, 1);
        Product = piggyBank;
        CoinAmount.Text = Texts.PiggyBank.Amount.With(currentCoinAmount);
        (startAmount.Text, maxAmount.Text) = (Kit.Number(piggyBank.StartAmount), Kit.Number(piggyBank.MaxAmount));
        ProgressBar.Value = fill;
        (Popup.Title, message.Text) = fill switch
        {
            < 0.5f => (Texts.PiggyBank.UnlockedTitle, Texts.PiggyBank.UnlockedMessage.With(piggyBank.ValuePerLevel)),
            < 1 => (Texts.PiggyBank.HalfFilledTitle, Texts.PiggyBank.HalfFilledMessage),
            _ => (Texts.PiggyBank.FullTitle, Texts.PiggyBank.FullMessage),
        };

        FullImage.Active = fill >= 1;
        if (FullImage.Active)
        {
            pig.Play(Motion.Wiggle(pig.Image).Lasting(2), WrapMode.Loop);
        }
    }
}
