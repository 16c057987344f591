using Engine.Storage;
using IAP.Streams;
using Platform.Store;
using Shop.Controllers;
using Shop.Exposers;
using StandIns.Store;
using static Game.Tests.Account.AccountSteps;

namespace Tests.Economy;

public sealed class PurchaseTests
{
    [Theory]
    [InlineData("coins_1", "250 Coins", "None")]
    [InlineData("coins_4", "3200 Coins", "Gift")]
    [InlineData("bundle_wanderer", "1500 Coins, 10 BasicHint, 5 LetterHint", "None")]
    [InlineData("stop_ads", "", "Buy")]
    public void ATileGivesItsGoodsAndShowsThem(string tag, string goods, string adRemoval)
    {
        using var game = Shopping.Start().OpenShop();
        var (transactions, completed) = (game.Transactions(), game.Get<ShopController>().PurchaseProductComplete.Collect());
        var transactionsAtNews = game.Get<IPurchasedProductStream>().Values.Select(_ => transactions.Count).Collect();

        game.Buy(tag).Wait(2);

        Assert.Equal(goods, transactions.Summary());
        Assert.All(transactions, transaction => Assert.Equal(UpdateReason.EarnFromPurchase, transaction.Reason));
        Assert.Equal([0], transactionsAtNews);
        Assert.Equal((adRemoval, adRemoval != "None"), (game.Profile.ADRemovalPurchaseMode, game.Profile.ADRemovalEnabled.Value));
        Assert.Equal(game.Profile.AccountBalance, game.Find<PurchaseCompletedPopupFlowExposer>().Wallet.Value.Amount);
        Assert.Empty(completed);

        game.Press("ContinueButton");
        Assert.Equal([game.Product(tag)], completed);
        Assert.Equal(adRemoval == "None", game.FindAll<StopAdsExposer>().Count == 1);
        Assert.Equal(adRemoval == "None", game.Shows(Texts.Shop.PlusNoAds));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APowerCutAtAnyFrameOfAPurchaseGivesTheGoodsExactlyOnce()
    {
        using var game = Shopping.Start();
        var wasShown = false;
        for (var frames = 0; !wasShown; frames++)
        {
            var (coins, hints) = (game.Profile.AccountBalance, game.Profile.Item1Balance);
            game.OpenShop().Press(game.Tile("bundle_wanderer").PurchaseButton);
            var buy = game.Find<PurchaseSheet>().BuyButton.PointToPress()!.Value;
            game.Stage.Input.PointerDown(buy);
            game.Time.Step();
            game.Stage.Input.PointerUp(buy);
            game.Time.Step(frames);
            var paid = game.IsShowing<PurchaseSheet>() ? 0 : 1;
            wasShown = game.FindAll<PurchaseCompletedPopupFlowExposer>().Count > 0;

            game.Crash();
            game.Restart().Restart();

            Assert.Equal((coins + (1500 * paid), hints + (10 * paid)), (game.Profile.AccountBalance, game.Profile.Item1Balance));
            Assert.Empty(game.Get<StoreLedger>().Orders);
        }
    }

    // The power cut falls between the profile's write and the store's, or between the store's and the profile's next one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APurchaseIsConfirmedOnlyOnceSavedAndGivenOnceWhicheverWriteAPowerCutMissed(bool storeMissedIt)
    {
        using var game = Shopping.Start().OpenShop();
        var (ledger, profile) = (game.Get<StoreLedger>(), game.Profile.GetPath(connected: false));
        var obstacle = Directory.CreateDirectory(profile + ".tmp");

        game.Buy("coins_1").Wait(3);
        var unconfirmed = File.ReadAllText(ledger.FilePath);
        Assert.Single(ledger.Orders);

        obstacle.Delete();
        game.Profile.Write();
        var given = File.ReadAllText(profile);
        if (!storeMissedIt)
        {
            game.Wait(2);
            Assert.Empty(ledger.Orders);
        }

        game.Crash();
        AtomicFile.Write(profile, given);
        if (storeMissedIt)
        {
            AtomicFile.Write(ledger.FilePath, unconfirmed);
        }

        game.Restart();

        Assert.Equal((Shopping.StartingCoins + 250, 0), (game.Profile.AccountBalance, game.Popups.Count));
        Assert.Empty(game.Get<StoreLedger>().Orders);
        game.OpenShop().Buy("coins_1").Wait(1);
        Assert.Equal(Shopping.StartingCoins + 500, game.Profile.AccountBalance);
    }

    [Fact]
    public void ACancelledFailedOrDeferredPurchaseSaysSoAndChangesNothing()
    {
        using var game = Shopping.Start().OpenShop();
        var (store, shop, transactions) = (game.Get<StoreStandIn>(), game.Get<ShopController>(), game.Transactions());
        var (failed, deferred) = (shop.PurchaseProductFailed.Collect(), shop.PurchaseProductDeferred.Collect());
        void Expect(LocalizedText message)
        {
            Assert.True(game.Settle().Shows(message), $"{message}");
            game.Back().Settle();
        }

        game.Press(game.Tile("coins_1").PurchaseButton).Back();
        Expect(Texts.Shop.PurchaseCancelled);
        Assert.Empty(game.Errors);
        store.PurchaseFailure = PurchaseFailureReason.SignatureInvalid;
        game.Buy("coins_1");
        Expect(Texts.Shop.CannotVerify);
        store.PurchaseFailure = PurchaseFailureReason.PaymentDeclined;
        game.Buy("coins_1");
        Expect(Texts.Shop.CannotComplete);
        (store.PurchaseFailure, store.Defers) = (null, true);
        game.Buy("coins_1");
        Expect(Texts.Shop.PurchaseDeferred);

        Assert.Equal((3, 1, ViewEntityId.Shop), (failed.Count, deferred.Count, game.Screen));
        Assert.Empty(transactions);

        store.ApproveDeferred();
        game.Settle();
        Assert.Equal("250 Coins", transactions.Summary());
    }

    [Fact]
    public void AdRemovalComesBackOnceOnANewInstallationAndAnUnknownProductStaysUnconfirmed()
    {
        using var game = Shopping.Start().OpenShop().Buy("stop_ads").Restart();
        Assert.Empty(game.Popups);

        game.Profile.ADRemovalEnabled.Value = false;
        game.Get<Preferences>().DeleteKey("store_installation");
        game.Get<StoreLedger>().Put(new Order("1", "retired", OrderState.Unconfirmed));
        game.Restart();

        Assert.True(game.Profile.ADRemovalEnabled.Value);
        Assert.Equal(["ShopPurchaseCompleted"], game.Popups);
        Assert.Contains(game.Errors, error => error.Contains("Try to give unknown product retired"));
        Assert.Equal(ViewEntityId.Shop, game.Back().Settle().OpenShop().Screen);
        Assert.Empty(game.Restart().Popups);
        Assert.Contains(game.Get<StoreLedger>().Orders, order => order is { ProductId: "retired", State: OrderState.Unconfirmed });
    }

    [Fact]
    public void AdRemovalBoughtBeforeASignInComesBackToTheAccountsSaveWithoutASecondCharge()
    {
        using var game = GameDriver.Start(new() { Profile = player => player.AtLevel(8).AccountBalance = Shopping.StartingCoins });
        game.OpenShop().Buy("stop_ads").Press("ContinueButton").Back().Settle();
        WriteSave(game.CloudFile(), "elsewhere", 9000, coins: 1234);
        game.SignIn().Press("KeepOldButton").Restart();
        Assert.Equal((true, false), (game.Profile.Connected, game.Profile.ADRemovalEnabled.Value));

        // The store answers that it is owned, without its sheet; a consumable that it calls a duplicate gives nothing.
        game.OpenShop().Press(game.Tile("stop_ads").PurchaseButton).Settle();
        Assert.False(game.IsShowing<PurchaseSheet>());
        Assert.Equal(["ShopPurchaseCompleted"], game.Popups);
        Assert.Equal(("Buy", true), (game.Profile.ADRemovalPurchaseMode, game.Profile.ADRemovalEnabled.Value));
        Assert.Single(game.Get<StoreLedger>().Orders);
        Assert.Empty(game.Errors);

        game.Press("ContinueButton").Settle();
        game.Get<StoreStandIn>().PurchaseFailure = PurchaseFailureReason.DuplicateTransaction;
        var coins = game.Profile.AccountBalance;
        game.Buy("coins_1").Settle();
        Assert.True(game.Shows(Texts.Shop.CannotComplete));
        Assert.Equal(coins, game.Profile.AccountBalance);
        Assert.True(game.Restart().Profile.ADRemovalEnabled.Value);
    }

    [Fact]
    public void ADoubleTapStartsOnePurchaseAndTheStoreRefusesASecondWhileOneIsOpen()
    {
        using var game = Shopping.Start().OpenShop();
        var shop = game.Get<ShopController>();
        var (started, transactions) = (shop.PurchasingProduct.Collect(), game.Transactions());
        var price = game.Tile("coins_1").PurchaseButton.PointToPress()!.Value;

        for (var tap = 0; tap < 2; tap++)
        {
            game.Stage.Input.PointerDown(price);
            game.Stage.Input.PointerUp(price);
        }

        game.Settle();
        Assert.Single(started);

        shop.Purchase(game.Product("coins_2"));
        game.Pay();
        Assert.Equal("250 Coins", transactions.Summary());
        Assert.Contains(game.Warnings, warning => warning.Contains("ExistingPurchasePending"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APurchaseApprovedWhileTheGameWasClosedIsSavedAndConfirmedBeforeItsPopupIsClosed()
    {
        using var game = Shopping.Start();
        game.Get<StoreLedger>().Put(new Order("1", game.Product("coins_2").Id, OrderState.Unconfirmed));

        Assert.Equal(["ShopPurchaseCompleted"], game.Restart().Popups);
        Assert.Empty(game.Get<StoreLedger>().Orders);
        game.Crash();

        Assert.Equal((Shopping.StartingCoins + 800, 0), (game.Restart().Profile.AccountBalance, game.Popups.Count));
    }
}
