using Screens;
using Shop.Exposers;
using StandIns.Store;

namespace Playtest;

public sealed partial class GameDriver
{
    public GameDriver OpenShop() => Press(Get<HeaderExposer>().CoinsWalletButton.Button);

    /// <summary>The shown tile of the product with that tag, such as "coins_1".</summary>
    public ProductTile Tile(string tag) =>
        FindAll<ProductTile>().Find(tile => tile.Product.Tag == tag) ?? throw Failure($"No tile sells {tag}");

    /// <summary>Presses a tile's price, and then "Buy" on the store's sheet.</summary>
    public GameDriver Buy(string tag) => Press(Tile(tag).PurchaseButton).Pay();

    public GameDriver Pay() => WaitFor<PurchaseSheet>().Press(nameof(PurchaseSheet.BuyButton));
}
