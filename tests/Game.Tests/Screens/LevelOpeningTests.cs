using Engine.Assets;
using Gameplay.Exposers;
using LevelScreen;
using StandIns.Store;
using Tests.Economy;
using Tests.Gameplay;

namespace Game.Tests.Screens;

public sealed class LevelOpeningTests
{
    private const string CanOffer = "ShopWateringCanBuyPopupEntity";

    [Fact]
    public void TheChecksComeInOrderAndPlayStartsOnceAfterTheLast()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(LevelGame.BountyLevel).Item5Balance = 9 });
        var opened = game.Get<GameViewEntity>().Opened.Collect();
        (game.Profile.FirstBountyExplained, game.Profile.LastDailyBonusDisplayDate) = (false, 0);
        RunOutOfCans(game.Profile);

        Assert.True(game.OpenLevel().Shows(Texts.Hints.BountyTitle));
        Assert.Empty(game.Popups);
        Assert.Equal(["DailyBonus", CanOffer], game.Back().DismissPopups());

        game.WaitUntil(() => game.CanSwipe);
        Assert.InRange(Assert.Single(opened).SavedData.WateringCanUsed, 1, 4);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void BoughtCansFlyOnlyOnceTheirReceiptHasClosed()
    {
        using var game = Shopping.Start(RunOutOfCans, level: 45).OpenLevel().Buy("cans_2").Wait(5);
        Assert.Equal(0, game.Level.SavedData.WateringCanUsed);

        game.Press("ContinueButton").WaitUntil(() => game.CanSwipe);

        Assert.NotEqual(0, game.Level.SavedData.WateringCanUsed);
    }

    [Fact]
    public void AnotherProductThatArrivesDuringTheCanOfferLetsTheLevelGoOn()
    {
        using var game = Shopping.Start(RunOutOfCans).OpenLevel();
        Assert.Equal([CanOffer], game.Popups);

        game.Get<StoreLedger>().Put(new Order("1", game.Product("coins_1").Id, OrderState.Deferred));
        game.Get<StoreStandIn>().ApproveDeferred();

        Assert.True(game.Settle().Press("ContinueButton") is { CanSwipe: true, Popups: [], Errors: [] });
        Assert.True(game.Get<INavigationManager>().IsIdle);
    }

    [Fact]
    public void ACanOfferThatCannotLoadLetsTheLevelGoOn()
    {
        using var game = Shopping.Start(RunOutOfCans);
        game.Get<AssetCatalog>().Add("Shop/WateringCanBuyPopup", () => throw new InvalidOperationException("Broken"));

        game.OpenLevel().WaitUntil(() => game.CanSwipe);

        Assert.Contains("No object loaded for address Shop/WateringCanBuyPopup", game.Errors);
    }

    [Fact]
    public void BackClosesOnlyTheMessageInFrontOfAnExplanation()
    {
        using var game = Shopping.Start(profile => profile.FirstBountyExplained = false, level: LevelGame.BountyLevel).OpenLevel();
        game.Get<SimpleMessageNormalPriorityPopupFlowEntity>().DisplayMessage("Hello");

        Assert.True(game.Settle().Back().Settle().Shows(Texts.Hints.BountyTitle));
        Assert.True(game.Back().Settle().CanSwipe);
    }

    [Fact]
    public void LevelAfterLevelKeepsTheHistoryShortAndTheLogQuiet()
    {
        using var game = Shopping.Start(level: 10).Play(4);

        Assert.Equal([ViewEntityId.Home, ViewEntityId.Game], game.Get<INavigationHistory>().History.CurrentValue.Select(view => view.Id));
        Assert.DoesNotContain(game.LogLines, line => line.Message.Contains("Loop detection"));
    }

    [Fact]
    public void TheRewardedCellPlaysOneVideoAndGivesTheBoardBack()
    {
        using var game = GameDriver.Start(new()
        {
            Now = DriverOptions.DayWithoutEvents,
            Profile = profile => profile.AtLevel(45).CollectiblesUnlocked.Value = true,
        }).OpenLevel();
        var videos = game.Get<IRewardedProcessCompletedStream>().Values.Collect();
        var button = game.Get<GameViewExposer>().RewardedImageCellButton;

        game.Press(button).WatchVideo();
        Assert.Equal(["CollectionRandomUnlock"], game.Popups);
        game.Press("ConfirmButton");

        Assert.True(videos is [{ Completed: true, RewardedRequestData.Placement: "CollectionFromGameboard" }]);
        Assert.True(!button.Active && game is { CanSwipe: true, Errors: [] });
    }

    [Fact]
    public void ThePiggyBankStaysOutOfDailyPuzzles()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(120) });
        var piggy = game.Get<GameViewExposer>().PiggyBankButton;
        game.OpenLevel();
        piggy.Active = true;
        Assert.True(piggy.IsVisible);

        game.Press("SettingsButton").Press("HomeButton").OpenLevel(game.Time.Now.Date);

        Assert.False(piggy.IsVisible);
    }

    private static void RunOutOfCans(UserData profile) => profile.WateringCanDrained = profile.WateringCanTutoDone = true;
}
