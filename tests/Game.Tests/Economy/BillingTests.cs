using System.Text.Json;
using IAP.Controllers;
using IAP.Installers;
using IAP.Models;
using IAP.Services;
using Platform.Store;
using Shop.Controllers;
using StandIns.Network;
using StandIns.Store;

namespace Tests.Economy;

public sealed class BillingTests
{
    [Theory]
    [InlineData("""{"purchasedProductIds":["old"]}""", "\"old\",", 0)]
    [InlineData("{}", "", 0)]
    [InlineData("not json", "", 1)]
    public void TheOptionalPurchaseRecordListsEachProductOnce(string file, string kept, int errors)
    {
        using var game = Shopping.Start();
        var path = game.Folder.PathOf(InAppPurchaseSaveData.FileName);
        File.WriteAllText(path, file);
        game.Get<Context>().CreateChild(container =>
        {
            container.BindController<InAppPurchaseSaveDataController>();
            container.BindController<CurrentInAppPurchaseSaveController>();
            container.Install<IAPSaveDataInstaller>();
        }).Start();

        game.OpenShop().Buy("coins_1").Press("ContinueButton").Buy("coins_1");

        Assert.Equal($$"""{"purchasedProductIds":[{{kept}}"{{game.Product("coins_1").Id}}"]}""", File.ReadAllText(path));
        Assert.Equal(errors, game.Errors.Count);
    }

    [Fact]
    public void ASubscriptionEndsOnePeriodAfterTheTimeInItsReceipt()
    {
        using var time = new VirtualTime(new DateTimeOffset(1970, 1, 31, 0, 0, 0, TimeSpan.Zero));
        var payload = JsonSerializer.Serialize(new { json = """{"purchaseTime": 86400000, "autoRenewing": true}""" }, TestJson.Options);
        var receipt = JsonSerializer.Serialize(new { payload }, TestJson.Options);
        var product = new StoreProduct("club", ProductType.Subscription, "€1", 1, "EUR") { SubscriptionPeriod = "P1M" };

        var subscription = SubscriptionManagerCustom.Of(product with { Receipt = receipt });

        Assert.Null(SubscriptionManagerCustom.Of(product));
        Assert.Equal((TimeSpan.FromDays(2), true, true), (subscription!.RemainingTime, subscription.IsActive, subscription.AutoRenewable));
    }

    [Fact]
    public void BeforeTheStoreAnswersAndForWhatItDoesNotSellAPurchaseFailsWithoutReachingIt()
    {
        using var game = Shopping.Start(beforeStart: starting =>
            starting.Get<StoreStandIn>().InitializationFailure = InitializationFailureReason.AppNotKnown);
        var billing = game.Get<IIAPManager>();
        var reasons = billing.PurchaseFailedProduct.Values.Select(failure => failure.Reason).Collect();

        billing.BuyProductId(game.Product("coins_1").Id);
        Assert.True(game.Settle().Shows(Texts.Shop.CannotComplete));
        (game.Get<StoreStandIn>().InitializationFailure, game.Get<NetworkStandIn>().IsOnline) = (null, true);
        game.Back().Wait(6);
        billing.BuyProductId("");

        Assert.False(game.Settle().IsShowing<PurchaseSheet>());
        Assert.Equal([PurchaseFailureReason.PurchasingUnavailable, PurchaseFailureReason.ProductUnavailable], reasons);
    }

    [Fact]
    public void RestoringOnRequestFailsSilentlyAndMoreProductsCanBeListedLater()
    {
        using var game = Shopping.Start();
        var billing = game.Get<IIAPManager>();
        var reasons = billing.RestoreProductsFailed.Values.Select(failure => failure.Reason).Collect();
        game.Get<StoreStandIn>().Prices["late"] = 2;

        game.Get<ShopController>().RestoreProducts();
        billing.AddAdditionalProduct([new("late", ProductType.Consumable)], success: null, failure: null);

        Assert.Empty(game.Wait(1).Popups);
        Assert.Equal([RestoreFailedReason.NoInternet, RestoreFailedReason.PlatformNotSupported], reasons);
        Assert.Equal("€2.00", billing.GetProductPriceFromStore("late"));
    }
}
