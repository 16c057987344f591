using Shop.Entities;

namespace Shop.Exposers;

public sealed class StopAdsExposer : ProductTile
{
    public StopAdsExposer(StopAds stopAds) : base(stopAds, Theme.Cream)
    {
        var words = new Column(0)
        {
            new Label(Texts.Shop.StopAdsTitle, Theme.Value with { Size = 27, Align = Align.Start }).FillWidth(),
            new Label(Texts.Shop.StopAdsCaption, Theme.Caption with { Size = 16, Align = Align.Start, MaxLines = 2, LineHeight = 1.1f })
                .FillWidth(),
        };
        Padding = new Insets(16, 10, 14, 10);
        Add(new Row(12) { new Node { new Image(Art.NoAds, 68) }.Sized(78), words.Flexible(), PurchaseButton }.FillWidth());
    }
}
