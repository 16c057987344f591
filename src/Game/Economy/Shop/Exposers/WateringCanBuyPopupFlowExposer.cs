using Shop.Entities;

namespace Shop.Exposers;

public sealed class WateringCanBuyPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    private readonly PopupFrame frame = new(Texts.Shop.CansTitle, closable: true) { Kit.Body(Texts.Shop.CansMessage) };

    public WateringCanBuyPopupFlowExposer() => Add(frame);

    public Button CloseButton => frame.CloseButton;

    public IReadOnlyList<ProductTile> Tiles { get; private set; } = [];

    public Observable<ProductBase> OnBuyClick => Tiles.Select(tile => tile.PurchaseStream).Merge();

    public void Configure(IEnumerable<WateringCanProduct> packs, ShopSettings settings, bool ownsStopAds)
    {
        Tiles = [.. packs.Select(pack => new ProductExposer(pack, settings, ownsStopAds, onPanel: true))];
        frame.Add(new Column(22).With(Tiles).Padded(new Insets(Bottom: Theme.Lip)).FillWidth());
    }
}
