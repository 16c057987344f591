using Ad.Controllers;
using Ad.Services.Interstitial;
using Shop.Streams;
using StandIns.Ads;

namespace Game.Tests.Ads;

public sealed class InterstitialTests
{
    private static readonly string[] Placements = ["PostGame", "PostDaily", "PostHome", "PlayDaily", "Resume", "CoffeeBreak"];

    [Theory]
    [InlineData(10, 200, "")]
    [InlineData(11, 110, "PostGame PostDaily PostHome PlayDaily Resume")]
    [InlineData(11, 45, "PostGame PlayDaily")]
    [InlineData(63, 200, "PostGame PostDaily PostHome PlayDaily Resume")]
    [InlineData(64, 110, "PostGame PostDaily PostHome PlayDaily Resume")]
    [InlineData(64, 200, "PostGame PostDaily PostHome PlayDaily Resume CoffeeBreak")]
    [InlineData(11, -3600, "PostGame PostDaily PostHome PlayDaily Resume")]
    public void TheTierAndTheCooldownDecideWhichOpportunitiesShow(int unlocked, int secondsApart, string expected)
    {
        using var game = AdGame.Start(unlocked);
        var shown = game.Heard(game.Get<IInterstitialShownStream>());

        foreach (var placement in Placements)
        {
            Offer(game.Skip(secondsApart), placement);
        }

        Assert.Equal(expected, string.Join(' ', shown.Select(ad => ad.Placement)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ALevelIsOneOpportunityEvenWhenTheCooldownRefusesIt()
    {
        using var game = AdGame.Start();

        Assert.True(Offer(game, "PostGame", level: 11));
        Assert.False(Offer(game.Skip(200), "PostGame", level: 11));
        Assert.True(Offer(game, "PostGame", level: 12));
        Assert.False(Offer(game.Skip(100), "PostGame", level: 13));
        Assert.False(Offer(game.Skip(5), "PostGame", level: 13));
        Assert.True(Offer(game, "PostGame", level: 14));
        Assert.Equal(15, game.Profile.NextLevelForInterstitial);
    }

    [Fact]
    public void LeavingHomeShowsOneInterstitialARunWhichSwallowsBackAndThenLetsTheLevelOpen()
    {
        using var game = AdGame.Start();

        game.Tap("ToGameButton").Wait(0.5);
        Assert.Empty(game.Buttons);
        Assert.True(game.Back().Wait(1).Back().IsShowing<InterstitialSheet>());

        game.CloseInterstitial();
        Assert.Equal(ViewEntityId.Game, game.Screen);
        Assert.False(Offer(game.Skip(200), "PostHome"));
        Assert.True(Offer(game.Restart().Wait(0.3), "PostHome"));
    }

    [Fact]
    public void OnlyALongAbsenceThatTheGameDidNotCauseEndsInAnInterstitial()
    {
        using var game = AdGame.Start();

        game.Host.SetPaused(true);
        game.Wait(0.3).Skip(60).Host.SetPaused(false);
        Assert.False(game.GetsInterstitial());
        Assert.False(game.Minimise(15).GetsInterstitial());

        Action[] departures =
        [
            game.Ads.DiscardNextResumeInterstitial,
            game.Ads.DiscardNextInterstitial,
            () => game.Get<IPurchaseInitiatedStream>().OnNext(Unit.Default),
            () => game.Press("Banner"),
        ];
        foreach (var depart in departures)
        {
            depart();
            Assert.False(Offer(game.Skip(200), "Resume"));
            Assert.True(Offer(game, "Resume"));
        }

        game.Skip(200).Ads.ShowPlayDailyInterstitial();
        Assert.False(game.Wait(2).Skip(200).CloseInterstitial().GetsInterstitial());
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void ACoffeeBreakPaysOnlyForAnAdThatShowed(bool fails, int pay)
    {
        using var game = StartCoffeeBreakLevel();
        var coins = game.Heard(game.Get<ICurrencyUpdateStream>());
        game.Network.Interstitials.FailsToShow = fails;

        game.Skip(180).Swipe(game.Level.WordsToFind.First().Text).Wait(0.5);
        Assert.Equal(["CoffeeBreak"], game.Popups);
        if (!fails)
        {
            game.Wait(10);
            Assert.Equal(["CoffeeBreak"], game.Popups);
            game.CloseInterstitial();
        }

        game.WaitUntil(() => game.CanSwipe);
        Assert.Equal(pay, coins.Where(gain => gain.Reason == UpdateReason.CoffeeBreak).Sum(gain => gain.Amount));

        // An ad that failed uses the break up as one that showed does.
        Assert.Empty(game.Swipe(game.Level.WordsToFind.First().Text).Wait(0.5).Popups);
    }

    [Fact]
    public void BuyingAdRemovalEndsBannerInterstitialsAndCoffeeBreaksAtOnceButLeavesVideos()
    {
        using var game = StartCoffeeBreakLevel();
        Assert.Single(game.FindAll<BannerStrip>());

        game.OpenShop().Buy("stop_ads").WaitUntil(() => game.Profile.ADRemovalEnabled.Value).ReachRack();
        Assert.Empty(game.FindAll<BannerStrip>());
        Assert.Equal(default, game.Stage.SafeInsets);
        var shows = game.LogLines.Count(line => line.Message.StartsWith("Show interstitial", StringComparison.Ordinal));
        Assert.DoesNotContain(Placements, placement => Offer(game.Skip(200), placement));
        Assert.Equal(shows, game.LogLines.Count(line => line.Message.StartsWith("Show interstitial", StringComparison.Ordinal)));
        Assert.Empty(game.Swipe(game.Level.WordsToFind.First().Text).Wait(0.5).Popups);
        Assert.True(game.Ads.RewardedReady.CurrentValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialThatFailsToShowIsReportedAsHiddenAndStartsNoCooldown(bool preloading)
    {
        using var game = AdGame.Start(remote: AdGame.Preloading(preloading));
        var hidden = game.Heard(game.Get<IInterstitialHiddenStream>());
        var errors = game.Heard(game.Get<IInterstitialErrorStream>());

        game.Network.Interstitials.FailsToShow = true;
        Assert.False(Offer(game, "PlayDaily"));
        game.Network.Interstitials.FailsToShow = false;
        Assert.True(Offer(game.Wait(1.2), "PostHome"));

        Assert.Equal([("PlayDaily", true), ("PostHome", false)], hidden.Select(ad => (ad.Placement, ad.ErrorInfo.HasValue)));
        Assert.Equal(hidden[0].Hash, Assert.Single(errors).AdInfo.Hash);
    }

    [Fact]
    public void ALongLookAtTheStoresSheetIsNoAbsence()
    {
        using var game = AdGame.Start().OpenShop();

        game.Press(game.Tile("coins_1").PurchaseButton).Wait(20).Pay();

        Assert.False(game.GetsInterstitial());
        Assert.True(Offer(game.Press("ContinueButton"), "Resume"));
    }

    [Fact]
    public void InterstitialsBetweenLevelsAndTheOffersAfterThemNeverHoldUpPlay()
    {
        using var game = GameDriver.Start(new() { UnaskedAds = true, Profile = profile => profile.AtLevel(20) });
        var shown = game.Heard(game.Get<IInterstitialShownStream>());
        var offers = game.Heard(game.Get<IDisplayStopAdsStream>());

        for (var level = 0; level < 6; level++)
        {
            game.Play(1).ReachRack().Skip(110);
        }

        Assert.Equal(["PostHome", .. Enumerable.Repeat("PostGame", 5)], shown.Select(ad => ad.Placement));
        Assert.Equal(2, offers.Count);
        Assert.Empty(game.Errors);
    }

    private static GameDriver StartCoffeeBreakLevel()
    {
        var game = AdGame.Start(
            unlocked: 64, profile: saved => Experiments.SetExperiment(AvailableTestValues.CoffeeBreak, ABCTest.TestA, saved));
        game.Ads.DiscardNextInterstitial();
        return game.OpenLevel().ReachRack();
    }

    private static bool Offer(GameDriver game, string placement, int level = 11)
    {
        Action offer = placement switch
        {
            "PostGame" => () => game.Get<InterstitialPacing>().OfferPostGame(level),
            "PostDaily" => game.Ads.ShowPostDailyPuzzleInterstitial,
            "PostHome" => game.Ads.ShowPostHomeInterstitial,
            "PlayDaily" => game.Ads.ShowPlayDailyInterstitial,
            "Resume" => () => game.Minimise(16),
            _ => game.Ads.CanShowCoffeeBreakInterstitial(game.Profile) ? game.Ads.ShowCoffeeBreakInterstitial : () => game.Wait(0),
        };
        offer();
        return game.GetsInterstitial();
    }
}
