using Collections;

namespace Game.Tests.Collections;

/// <summary>The two older saves, and a new player, each converted once at the first start.</summary>
public sealed class CollectionMigrationTests
{
    [Fact]
    public void TheFirstCollectionBecomesCompleteCardsAndItsLeftoversCoins()
    {
        using var game = Start(profile =>
        {
            profile.CollectiblesUnlocked.Value = true;
            profile.IncentiveBalance = 5;
            profile.SetCollectibleRewardConsumed("collectible_birds", true);
            foreach (var (position, copies) in new[] { (0, 1), (2, 3), (3, 2) })
            {
                profile.SetCollectibleCount($"collectible_birds.{position}", copies);
            }
        });
        var coins = game.Profile.AccountBalance;

        Assert.Equal([-1, 0, -1, -1], game.CardCounts("birds"));
        Assert.True(game.Get<ICollectiblesUserData>().Find("birds") is { IsRewarded: true, IsUnlocked: true, IsVisible: true });
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("+100", StringComparison.Ordinal));
        game.Press("Step1Button").Press("Step2Button").Press("Step3Button").Settle();
        Assert.Equal(coins + 100, game.Profile.AccountBalance);

        game.Restart();
        Assert.Equal([-1, 0, -1, -1], game.CardCounts("birds"));
        Assert.DoesNotContain("CollectionNewTutorial", game.Popups);
        Assert.Equal(coins + 100, game.Profile.AccountBalance);
    }

    [Fact]
    public void TheSecondSaveIsCarriedOverAndTheLaterBatchesStartEmpty()
    {
        using var game = Start(profile =>
        {
            (profile.CollectiblesUnlocked.Value, profile.CollectionDataConverted, profile.NewCollectionExplained) = (true, true, true);
            profile.SetCollectibleCount("collectible_tea.0", 2);
            profile.CollectiblesCount = """
                {"CategoriesCount": [
                  {"CategoryId": "birds", "CategoryIndex": 0, "ItemsCount": [1, 2, -1, 0], "IsRewarded": false, "IsUnlocked": true, "IsVisible": true},
                  {"CategoryId": "flowers", "CategoryIndex": 1, "ItemsCount": [2, -1], "IsRewarded": false, "IsUnlocked": true, "IsVisible": true}
                ]}
                """;
        });

        Assert.Equal([1, 2, -1, 0], game.CardCounts("birds"));
        Assert.Equal([2, -1, 0, 0], game.CardCounts("flowers"));
        Assert.Equal(0, game.Get<ICollectiblesUserData>().Find("night")!.CategoryIndex);
        Assert.Equal(0, game.Profile.GetCollectibleCount("collectible_tea.0"));
        Assert.NotEqual("", game.Profile.CollectiblesCount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnUnreadableSecondSaveIsLoggedAndTheConversionStillEnds()
    {
        using var game = Start(profile =>
            (profile.CollectiblesUnlocked.Value, profile.CollectionDataConverted, profile.CollectiblesCount) = (true, true, "{\"Categ"));

        Assert.True(game.Profile.NewCollectiblesConverted);
        Assert.Contains(game.Errors, error => error.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Equal("{\"Categ", game.Profile.CollectiblesCount);
        Assert.Equal([0, 0, 0, 0], game.CardCounts("birds"));
    }

    [Fact]
    public void ANewPlayerGetsEmptyRecordsAndNoTutorial()
    {
        using var game = Start(_ => { }, level: 5);

        Assert.True(game.Profile is { NewCollectiblesConverted: true, NewCollectionExplained: true });
        Assert.False(game.Profile.IsCollectionCategoriesRevealedOrUnlockedPopupRequired);
        Assert.All(game.Get<CollectiblesConfiguration>().Categories, category =>
            Assert.True(game.Get<ICollectiblesUserData>().Find(category.CategoryId) is { IsRewarded: false }));
        game.Profile.CollectiblesUnlocked.Value = true;
        Assert.Null(game.Get<CollectiblesController>().CheckNewCollectionTuto());
    }

    private static GameDriver Start(Action<UserData> prepare, int level = 20) =>
        GameDriver.Start(new DriverOptions { Offline = true, Profile = profile => prepare(profile.AtLevel(level).BeforeCollectionConversion()) });
}
