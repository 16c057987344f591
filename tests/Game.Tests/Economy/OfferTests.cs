using Ad.Services.Interstitial;
using Engine.Storage;
using Platform.Store;
using Shop.Streams;
using StandIns.Store;

namespace Tests.Economy;

public sealed class OfferTests
{
    [Fact]
    public void TheTwentiethGameBringsAnOfferThatCanBeBought()
    {
        using var game = Shopping.Start(profile => profile.GameCountSinceSpecialOffer = 19, level: 7).OpenLevel();
        Assert.Empty(game.Popups);

        game.Solve().Press("NextButton").WaitUntil(() => game.Popups is ["ShopSpecialOffer"]);
        var transactions = game.Transactions();
        game.Press("PurchaseButton").Pay().Press("ContinueButton");

        Assert.Equal("600 Coins, 10 BasicHint", transactions.Summary());
        Assert.Equal((0, 0, true), (game.Profile.GameCountSinceSpecialOffer, game.Popups.Count, game.CanSwipe));
    }

    [Fact]
    public void AnOfferOfAdRemovalIsDueFromItsLevelUntilAdsAreGone()
    {
        using var game = Shopping.Start(profile => profile.GameCountSinceSpecialOffer = 20, level: 31);
        var offers = game.Get<ISpecialOfferService>();
        Assert.Equal(2, offers.GetSpecialAvailableOfferCount());

        offers.DisplaySpecialOffer(1);
        game.Press("PurchaseButton").Pay();

        Assert.True(game.Shows(Texts.Shop.NoAds));
        Assert.Equal(("Gift", 1), (game.Profile.ADRemovalPurchaseMode, offers.GetSpecialAvailableOfferCount()));
    }

    [Theory]
    [InlineData(3, 5, "x..x.", 4)]
    [InlineData(3, 19, ".....", 1)]
    [InlineData(0, 5, ".....", 4)]
    [InlineData(-1, 5, ".....", 4)]
    public void AdRemovalIsOfferedAfterEverySoManyInterstitials(int frequency, int games, string offered, long count)
    {
        using var game = Shopping.Start(profile => profile.GameCountSinceSpecialOffer = games, starting => AtomicFile.Write(
            starting.Folder.PathOf(RemoteConfigStream.FileName), $$"""{"ad_ad_removal_frequency_after_interstitial": {{frequency}}}"""));
        var hidden = new SubjectStream<InterstitialInfo>();
        var offers = game.Get<IDisplayStopAdsStream>().Values.Collect();
        game.Get<Context>().CreateChild(container =>
        {
            container.BindInstance<IInterstitialHiddenStream>(new Hidden(hidden.Values));
            container.BindController<Shop.Controllers.OfferCountersController>();
        }).Start();

        var seen = string.Concat(offered.Select(_ =>
        {
            offers.Clear();
            hidden.OnNext(default!);
            return offers.Count > 0 ? 'x' : '.';
        }));

        Assert.Equal((offered, count), (seen, game.Profile.CountForADRemovalPopup));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnInterstitialIsFollowedByTheOfferToRemoveThem()
    {
        using var game = GameDriver.Start(new() { UnaskedAds = true, Profile = profile => profile.AtLevel(60) });

        game.Wait(120).Get<IAdService>().ShowCoffeeBreakInterstitial();
        game.CloseInterstitial().Press("PurchaseButton").Pay().Press("ContinueButton").Wait(2);

        Assert.Equal("Buy", game.Profile.ADRemovalPurchaseMode);
        Assert.False(game.IsShowing<StandIns.SystemSheet>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RunningOutOfCansOffersMoreOnceAndTheLevelGoesOn(bool buys)
    {
        using var game = Shopping.Start(profile => profile.WateringCanDrained = profile.WateringCanTutoDone = true).OpenLevel();
        var transactions = game.Transactions();
        Assert.Equal(["ShopWateringCanBuyPopupEntity"], game.Popups);

        (buys ? game.Buy("cans_2").Press("ContinueButton") : game.Back())
            .WaitUntil(() => game.Get<INavigationManager>().IsIdle && game.CanSwipe);

        Assert.Equal(buys ? "18 WateringCan" : "", transactions.Where(update => update.Reason == UpdateReason.EarnFromPurchase).Summary());
        Assert.False(game.Profile.WateringCanDrained);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADeclinedPaymentLeavesTheOfferOpenForAnotherTry()
    {
        using var game = Shopping.Start();
        var (store, transactions) = (game.Get<StoreStandIn>(), game.Transactions());
        game.Get<ISpecialOfferService>().DisplaySpecialOffer(0);

        store.PurchaseFailure = PurchaseFailureReason.PaymentDeclined;
        game.Press("PurchaseButton").Pay();
        Assert.True(game.Shows(Texts.Shop.CannotComplete));
        store.PurchaseFailure = null;
        game.Back().Press("PurchaseButton").Pay().Press("ContinueButton");

        Assert.Equal(("600 Coins, 10 BasicHint", 0), (transactions.Summary(), game.Popups.Count));
    }

    private sealed record Hidden(Observable<InterstitialInfo> Values) : IInterstitialHiddenStream;
}
