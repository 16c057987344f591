using System.Text.Json;
using Engine.Storage;
using Platform.Store;
using Shop.Entities;
using Shop.Exposers;
using StandIns.Network;
using StandIns.Store;

namespace Tests.Economy;

public sealed class ShopScreenTests
{
    [Fact]
    public void TheOpenShopFillsOnceTheStoreAnswersWithWhatIsEnabledAndListed()
    {
        using var game = Shopping.Start(beforeStart: starting =>
        {
            starting.Get<StoreStandIn>().InitializationFailure = InitializationFailureReason.PurchasingUnavailable;
            starting.Get<StoreStandIn>().Prices.Remove(starting.Product("coins_2").Id);
            starting.Product("coins_3").Enabled = false;
        });
        game.Get<IBankruptcyStream>().GoBankrupt(CurrencyType.Coins);
        game.Settle().Get<StoreStandIn>().InitializationFailure = null;
        Assert.True(game.Wait(6).Shows(Texts.Shop.Connecting));

        game.Get<NetworkStandIn>().IsOnline = true;
        game.Wait(6);

        Assert.Equal(
            ["bundle_wanderer", "stop_ads", "coins_1", "coins_4", "coins_5", "coins_6", "bundle_stroller", "bundle_pathfinder"],
            game.Find<ShopViewExposer>().Tiles.Select(tile => tile.Product.Tag));
        Assert.Equal("€0.99", game.Tile("coins_1").PurchaseButton.Label.DisplayedText);
    }

    [Fact]
    public void TheBestPriceMarksTheCoinsThatCostLeastEach()
    {
        var prices = JsonFile.Read(ContentFolder.PathOf("store-prices.json")).Deserialize<Dictionary<string, decimal>>(TestJson.Options)!;
        var coins = ShopCatalogue.Create().Products.Where(product => product.ItemType == ProductItemType.Coins).ToList();
        var cheapest = coins.MaxBy(product => product.Quantity / prices[product.Id])!;
        Assert.Equal([cheapest.Tag], coins.Where(product => product.IsBestPrice).Select(product => product.Tag));
    }

    [Fact]
    public void OnlyWhoLeavesWithoutTryingToBuyIsOfferedAVideo()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(8).AccountBalance = 0 });
        game.WaitUntil(() => game.Get<IAdService>().RewardedReady.CurrentValue);

        game.OpenShop().Buy("coins_1").Press("ContinueButton").Back().Settle();
        Assert.Equal((ViewEntityId.Home, 0), (game.Screen, game.Popups.Count));

        game.OpenShop().Back().Press("RewardedVideoButton").WatchVideo().Press("ContinueButton");
        game.WaitUntil(() => game.Get<INavigationManager>().IsIdle);
        Assert.Equal(250 + 30, game.Profile.AccountBalance);
    }
}
