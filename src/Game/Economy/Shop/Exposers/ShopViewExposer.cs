using Shop.Controllers;

namespace Shop.Exposers;

public sealed class ShopViewExposer : ScreenExposer, IInstaller
{
    private const float TileSpacing = 18;

    private readonly Node waiting = Kit.Plate(Kit.Spinner(color: Color.White), Kit.LightBody(Texts.Shop.Connecting));

    public ShopViewExposer()
    {
        var frame = new ScreenFrame(Texts.Shop.Title)
        {
            ProductContainer.Flexible(),
            waiting.Sized(360, 0).CenteredAt(Anchor.Center).Floating(),
        };

        // The list runs off the bottom edge, and leaves room above for a tag that rides on the first tile.
        frame.Content.Fill(new Insets(Theme.Margin, Theme.HeaderHeight - 8, Theme.Margin, 0));
        ProductContainer.Content.Padding = ProductContainer.Content.Padding with { Top = Theme.Gap, Bottom = Theme.Margin + Theme.Lip };
        Add(frame);
    }

    public ScrollList ProductContainer { get; } = Kit.ScrollList(TileSpacing);

    public IReadOnlyList<ProductTile> Tiles { get; private set; } = [];

    public void Install(Binder container)
    {
        container.BindInstance(this);
        container.BindController<ShopViewController>();
    }

    public void Show(IReadOnlyList<ProductTile> tiles)
    {
        foreach (var old in Tiles)
        {
            old.Destroy();
        }

        Tiles = tiles;
        ProductContainer.With(tiles);
        waiting.Active = tiles is [];
    }

    protected override Timeline CreateViewIn() => Tiles.Take(8).Index().Aggregate(
        base.CreateViewIn(),
        (timeline, next) => timeline.Move(next.Item, new Vector2(0, -14 * next.Index), Vector2.Zero, Theme.ScreenInSeconds));
}
