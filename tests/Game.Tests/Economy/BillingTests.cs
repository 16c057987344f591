using System.Text.Json;
using IAP.Controllers;
using IAP.Installers;
using IAP.Models;
using Platform.Store;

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
        var payload = JsonSerializer.Serialize(new { json = """{"purchaseTime": 86400000, "autoRenewing": true}""" });
        var product = new StoreProduct("club", ProductType.Subscription, "€1", 1, "EUR") { SubscriptionPeriod = "P1M" };

        var subscription = SubscriptionManagerCustom.Of(product with { Receipt = JsonSerializer.Serialize(new { payload }) });

        Assert.Null(SubscriptionManagerCustom.Of(product));
        Assert.Equal((TimeSpan.FromDays(2), true, true), (subscription!.RemainingTime, subscription.IsActive, subscription.AutoRenewable));
    }
}
