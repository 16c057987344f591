using Ad.Interstitial;
using Ad.Rewarded;
using Collections;
using EndGame;
using EventManager.WordGame;
using Game.Tests.Account;
using Game.Tests.Ads;
using IAP.Models;
using IAP.Streams;
using Platform.SignIn;
using Platform.Store;
using StandIns.Device;
using StandIns.Network;
using StandIns.Store;
using Tavrel.Analytics.Data;
using Tavrel.Analytics.Data.UserProperties;
using static PlayerData.UpdateReason;

namespace Game.Tests.Tracking;

public sealed class GameAnalyticsTests
{
    [Fact]
    public void TheServerReceivesTheLevelsWordsAndCoinsOfRealPlay()
    {
        using var game = GameDriver.Start();
        var first = game.ReachRack().Level;
        var level = game.Play(5).Level;
        var bonus = game.BonusWord();

        game.Swipe(bonus).ReachRack().Swipe(game.Rack[..2]).ReachRack().Press("HintButton");
        var batches = game.Uploaded();

        Assert.Equal([0, 1, 2, 3, 4, 5], batches.All(batch => batch.GameStarteds).Select(start => start.LevelIndex));
        Assert.Equal([0, 1, 2, 3, 4], batches.All(batch => batch.GameEndeds).Select(end => end.LevelIndex));
        var moves = batches.All(batch => batch.UserPlays).ToLookup(
            move => (move.LevelId, move.LatticeType), move => $"{move.MoveStatus} {move.ActionData}");
        Assert.Equal(first.FoundWords.Select(word => $"ValidPlay {word.Text}"), moves[(first.Id, "normal")]);
        Assert.Equal(["BonusWord ", "WrongWord "], moves[(level.Id, "normal")]);

        var changes = batches.All(batch => batch.VirtualCurrencies);
        Assert.Equal("WelcomePack 400 Coins =400 - -1 - unasked", batches.Balances()[0]);
        Assert.Equal(("Hint", 5, level.Id), (changes[^1].Reason, changes[^1].LevelIndex, changes[^1].ObjectId));
        Assert.Equal(game.Profile.AccountBalance, changes.Where(change => change.Currency == "Coins").Sum(change => change.Amount));
        Assert.Equal(game.Profile.AccountBalance, Property(batches, UserPropertyType.StockCoins).StockCoins.Value);
        Assert.Equal(5, Property(batches, UserPropertyType.DifficultyMax).DifficultyMax.Value);
        Assert.NotEmpty(batches.All(batch => batch.FramePaces));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EachKindOfBalanceChangeHasItsOwnForm()
    {
        using var game = Start(profile => profile.AtLevel(120).AccountBalance = 100);
        var id = game.OpenLevel(new DateTime(2026, 6, 5)).Level.Id;
        var currencies = game.Get<CurrenciesCurrentValueController>();

        currencies.AddTransaction(CurrencyType.Coins, DailyBonus, 10, videoBonusAmount: 10);
        currencies.AddTransaction(CurrencyType.Coins, BonusWord, 10, videoBonusAmount: 10);
        currencies.AddTransaction(CurrencyType.Coins, LeagueReward, 0, videoBonusAmount: 5);
        currencies.AddTransaction(CurrencyType.Coins, WelcomeBack, 3, videoBonusAmount: 2);
        currencies.AddTransaction(CurrencyType.Coins, BasicHintPurchase, -50);
        currencies.AddTransaction(CurrencyType.Coins, BountyWord, 1);
        currencies.AddTransaction(CurrencyType.Coins, PurchasePiggyBank, 9);
        currencies.AddTransaction(CurrencyType.Coins, ServerSync, 90);
        currencies.AddTransaction(CurrencyType.Event, IncentiveCell, 1);
        game.Get<CollectibleCategoryCompletedStream>().OnNext(new(CurrencyType.Coins, "birds", 25));
        game.Get<CollectionUnitGivenStream>().OnNext(new(AvatarTrophyChest, WordGameEventType.Leaderboard, 0, "own", null, 3, 1, 2, 9, 4));
        game.SolveDaily();
        var batches = game.Uploaded();

        Assert.Equal(
            [
                "DailyBonus 10 Coins =110 - -1 -",
                "DailyBonusVideo 10 Coins =120 - -1 -",
                "BonusWords_Daily 10 Coins =140 daily_puzzle 20260605 -",
                "BonusWordsVideo_Daily 10 Coins =140 daily_puzzle 20260605 -",
                "TeamVideo 5 Coins =145 - -1 -",
                "WelcomeBack 5 Coins =150 - -1 -",
                $"Hint_Daily -50 Coins =100 daily_puzzle 20260605 {id}",
                $"Bounty 1 Coins =101 daily_puzzle 20260605 {id}",
                "PiggyBankPurchase 9 Coins =110 normal 119 -",
                "CategoryCollectibleCompleted 25 Coins =200  -1 birds",
            ],
            batches.Balances().Take(10));
        var unit = Assert.Single(batches.All(batch => batch.CollectionUnits));
        Assert.Equal(("avatar", "3", "", ".3"), (unit.Type, unit.Rarity, unit.Theme, unit.ObjectId));
        Assert.Equal(3, Assert.Single(batches.All(batch => batch.GameEndeds)).Score);
    }

    [Fact]
    public void AValueWithoutATextCostsOneEventAndALogLine()
    {
        using var game = Start(profile => profile.AtLevel(20).AccountBalance = 0);
        var level = game.OpenLevel().Level;
        game.TolerateUnhandled();
        var (currencies, gauges) = (game.Get<CurrenciesCurrentValueController>(), game.Get<SoftCurrencyStream>());
        var unlisted = new StoreProduct("unlisted", ProductType.Consumable, "1", 1, "EUR");
        game.Get<PurchasedProductStream>().OnNext(new(unlisted, PurchaseEnvironment.Test));
        Action[] faults =
        [
            () => currencies.AddTransaction(CurrencyType.Coins, EarnFromPurchase, 1),
            () => currencies.AddTransaction(CurrencyType.Clovers, WelcomeBack, 1),
            () => currencies.AddTransaction(CurrencyType.Coins, AdminMessage, 1),
            () => gauges.OnNext(new(CurrencyType.Event, default, WordGameEventType.None, 1, 9)),
            () => gauges.OnNext(new(CurrencyType.EventAlt, default, WordGameEventType.Leaderboard, 1, 9)),
            () => game.Get<CollectibleRewardedStream>().OnNext(new(ServerSync, "card")),
            () => game.Get<IBadgeUnlockedSubject>().UnlockBadge(13, level),
        ];

        foreach (var fault in faults)
        {
            var errors = game.Errors.Count;
            fault();
            Assert.Equal(errors + 1, game.Errors.Count);
        }

        currencies.AddTransaction(CurrencyType.Coins, WelcomeBack, 1);
        gauges.OnNext(new(CurrencyType.Event, default, WordGameEventType.Leaderboard, 1, 9));
        game.Get<IBadgeUnlockedSubject>().UnlockBadge(12, level);
        var batches = game.Uploaded();
        Assert.Equal(["WelcomeBack 1 Coins =3 - -1 -"], batches.Balances());
        Assert.Equal("Diamond", Assert.Single(batches.All(batch => batch.SoftCurrencies)).Currency);
        Assert.Equal("professor_emeritus", Assert.Single(batches.All(batch => batch.AchievementUnlocks)).GradeName);
    }

    [Fact]
    public void PurchasesAdsAndTheStateOfTheDeviceAreReported()
    {
        using var game = Start(profile => profile.AtLevel(20).AccountBalance = 0);
        game.Get<StoreStandIn>().IsSandbox = false;

        game.Get<RewardedVideos>().WatchAsync(RewardedVideoPlacement.Team).Forget();
        game.WatchVideo().OpenShop().Buy("coins_1").WaitUntil(() => game.Profile.AccountBalance > 0);
        game.Host.Loop.AnnounceLowMemory();
        game.Get<NetworkStandIn>().IsOnline = false;
        game.Wait(3).Get<NetworkStandIn>().IsOnline = true;
        var batches = game.Wait(1).Uploaded();

        var coins = game.Profile.AccountBalance;
        Assert.Equal([$"Purchase {coins} Coins ={coins} - -1 coins_1"], batches.Balances());
        Assert.NotEmpty(Assert.Single(batches.All(batch => batch.InApps)).TransactionId);
        Assert.Equal(coins, Changes(batches, "purchased_coins")[^1].ValueLong);
        var video = Assert.Single(batches.All(batch => batch.AdvertisementDisplays));
        Assert.Equal(("Team", "ad_unit impression_id ad_network"), (video.Location, video.Parameters.Names()));
        Assert.Equal(
            "ad_unit ad_format revenue precision currency placement ad_network network_placement",
            Assert.Single(batches.All(batch => batch.CustomEvents), custom => custom.Name == "admob_revenue").Parameters.Names());
        Assert.Single(batches.All(batch => batch.LowMemoryWarnings));
        Assert.Equal(
            ["ReachableViaLocalAreaNetwork", "NotReachable", "ReachableViaLocalAreaNetwork"],
            Changes(batches, "network_reachability").Select(change => change.ValueString));
    }

    [Fact]
    public void BannersInterstitialsAndMissedAdsWithAUnitAreReported()
    {
        using var game = AdGame.Start();
        var (interstitials, videos) = (game.Get<IAdInterstitialSkippedStream>(), game.Get<IAdRewardedSkippedStream>());

        interstitials.Skipped("before any request");
        game.Wait(0.2).Ads.ShowPlayDailyInterstitial();
        Assert.True(game.GetsInterstitial());
        interstitials.Skipped("");
        interstitials.Skipped("unit");

        // A skip may come before its request, within the same frame.
        game.Wait(1);
        videos.Skipped("unit");
        game.Get<RewardedVideos>().WatchAsync(RewardedVideoPlacement.Team).Forget();
        var batches = game.WatchVideo().Uploaded();

        var shown = batches.All(batch => batch.AdvertisementDisplays)
            .ConvertAll(ad => $"{ad.AdType} {ad.Location}: {ad.Parameters.Names()}");
        Assert.Contains("banner : ad_unit ad_network", shown);
        Assert.Single(shown, "interstitial PlayDaily: ad_unit impression_id ad_network");
        Assert.Equal(
            ["interstitial PlayDaily", "rewardedvideo Team"],
            batches.All(batch => batch.AdvertisementOpportunityMissed).Select(ad => $"{ad.AdType} {ad.Location}"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("AdminMessage", StopPubType.Permanent)]
    [InlineData("7", StopPubType.None)]
    public void StartUpDescribesThePlayerEvenWhenTheInstallerIsUnknown(string purchaseMode, StopPubType reported)
    {
        using var game = GameDriver.Start(new()
        {
            Language = Words.Language.fr,
            Profile = profile => profile.AtLevel(20).ADRemovalPurchaseMode = purchaseMode,
            BeforeStart = game => game.Get<PackageManagerStandIn>().Failure = new NotSupportedException("No package manager"),
        });

        var batches = game.Uploaded();

        Assert.Equal(game.Profile.UserId, Property(batches, UserPropertyType.UserId).UserIdUserProperty.Value);
        Assert.Equal("fr", Property(batches, UserPropertyType.GameLanguage).GameLanguage.Value);
        Assert.Equal("error", Assert.Single(Changes(batches, "installer_pkg_name")).ValueString);
        Assert.Equal(reported, Property(batches, UserPropertyType.StopPub).StopPub.Value);
        Assert.Equal(game.Profile.AccountBalance, Property(batches, UserPropertyType.StockCoins).StockCoins.Value);
        Assert.Contains("No package manager", Assert.Single(game.Errors));
    }

    [Fact]
    public void ASignInIsAnEventAndFromThenOnAPropertyOfThePlayer()
    {
        using var game = Start(profile => profile.AtLevel(5));

        var batches = game.SignIn().Uploaded();

        Assert.Equal(ProviderIds.Google, Assert.Single(batches.All(batch => batch.Logins)).Service);
        Assert.Equal(ProviderIds.Google, Property(batches, UserPropertyType.LoginService).LoginService.Value);
    }

    private static GameDriver Start(Action<UserData> profile) => GameDriver.Start(new() { Profile = profile });

    private static UserPropertyT Property(List<BatchT> batches, UserPropertyType type) =>
        batches.All(batch => batch.UserPropertyChanged).Last(change => change.UserProperty.Type == type).UserProperty;

    private static List<CustomUserPropertyT> Changes(List<BatchT> batches, string key) => batches.All(batch => batch.UserPropertyChanged)
        .ConvertAll(change => change.UserProperty.CustomUserProperty)
        .FindAll(custom => custom?.Key == key);
}
