using Platform.Store;
using Shop.Entities;
using Shop.Exposers;
using Shop.NavigationEntities;
using Shop.Streams;
using StandIns.Store;

namespace Playtest.Gallery;

public sealed class ShopPage : GalleryPage
{
    protected override void Show()
    {
        Start(new DriverOptions
        {
            Offline = true,
            Profile = profile =>
            {
                profile.AtLevel(44).AccountBalance = 1240;
                (profile.PiggyBankUnlockTimestamp, profile.PiggyBankCurrentAmount.Value) = (Chrono.NowToSeconds(), 650);
            },
        });
        ShowPiggyBank();
        ShowOffers();
        ShowShop();

        Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.AtLevel(44),
            BeforeStart = game => game.Get<StoreStandIn>().InitializationFailure = InitializationFailureReason.PurchasingUnavailable,
        }).OpenShop();
        Capture("shop-unreachable");
    }

    private void ShowPiggyBank()
    {
        Capture("piggy-home");
        Game.OpenLevel();
        Capture("piggy-level");
        foreach (var amount in (int[])[650, 1400, 2000])
        {
            Game.Profile.PiggyBankCurrentAmount.Value = amount;
            Game.Press("DisplayPopupButton");
            Capture($"piggy-popup-{amount}", after: 0.3);
            Game.Back().Settle();
        }
    }

    private void ShowOffers()
    {
        foreach (var index in Enumerable.Range(0, Game.Get<ShopConfiguration>().SpecialOffers.Count))
        {
            ShowPopup($"shop-offer-{index}", () => Game.Get<ISpecialOfferService>().DisplaySpecialOffer(index));
        }

        ShowPopup("shop-stop-ads", Game.Get<IStopAdsService>().DisplayStopAdsPopup);
        ShowPopup("shop-post-shop", Game.Get<PostShopPopupFlowEntity>().Display);
        Game.Get<WateringCanBuyPopupFlowEntity>().Display();
        Capture("shop-cans", after: 0.4);
        ShowPurchase("cans_2");
    }

    private void ShowShop()
    {
        Game.OpenShop();
        Capture("shop");
        Game.Press(Game.Tile("bundle_pathfinder").PurchaseButton);
        Capture("shop-test-store", after: 0.3);
        Game.Back().Settle().Back().Settle();
        Capture("shop-end", after: 0);
        ShowPurchase("bundle_wanderer");
        ShowPurchase("stop_ads");

        var bundle = Game.Get<ShopConfiguration>().Bundles[0];
        Capture("shop-spare-tiles", () =>
            new Column(24) { new LimitedOfferExposer(bundle, Game.Get<ShopSettings>()), new RestorePurchaseExposer() }.Sized(496, 0));
    }

    private void ShowPopup(string name, Action display)
    {
        display();
        Capture(name, after: 0.4);
        Game.Back().Settle();
    }

    private void ShowPurchase(string tag)
    {
        Game.Buy(tag);
        Capture($"shop-bought-{tag}", after: 0.5);
        Game.Back().Settle();
    }
}
