using Shop.Entities;

namespace Shop.Exposers;

public sealed class SpecialOfferPopupFlowExposer : OfferPopupFlowExposer
{
    private readonly Node plus = Kit.Icon(Art.IconPlus, 30, Theme.Violet.Face);

    public SpecialOfferPopupFlowExposer() : base(Texts.Shop.SpecialOffer) => Popup.With(
        FreePercent,
        new Row(0) { Item1.Flexible(), plus, Item2.Flexible() }.FillWidth(),
        Kit.Body(Texts.Shop.SpecialOfferMessage),
        PurchaseButton);

    public Item Item1 { get; } = new();

    public Item Item2 { get; } = new();

    public Pill FreePercent { get; } = Kit.Badge(height: 40);

    public void Configure(SpecialOffer offer, ShopSettings settings)
    {
        Product = offer;
        Item1.Show(offer.Item1ImageId, offer.Item1Type, offer.QuantityOf(offer.Item1Type), settings);
        Item2.Show(offer.Item2ImageId, offer.Item2Type, offer.Item2Quantity, settings);
        Item2.Active = plus.Active = offer.Item1Type != offer.Item2Type;
        (FreePercent.Text, FreePercent.Active) = (Texts.Shop.FreePercent.With(offer.FreePercent), offer.FreePercent >= 1);
    }

    public sealed class Item : Column
    {
        private readonly Illustration illustration = Kit.Illustration(null, side: 104);

        public Item() : base(0) => this.With(illustration, QuantityText.Sized(176, 58));

        public Label QuantityText { get; } = new(default, Theme.Heading with { Size = 26, MaxLines = 2, LineHeight = 1 });

        public void Show(string imageId, ProductItemType type, int quantity, ShopSettings settings)
        {
            settings.SetProductImage(imageId, illustration.Image);
            QuantityText.Text = settings.GetProductQuantityString(type)?.With(quantity) ?? Kit.Times(quantity);
        }
    }
}
