namespace Game.Tests.Ads;

public sealed class VideoButtonTests
{
    [Theory]
    [InlineData("GiftButton", "Regular", true, 30)]
    [InlineData("GiftButton", "Regular", false, 0)]
    [InlineData("RewardedImageCellButton", "CollectionFromGameboard", true, 0)]
    [InlineData("RewardedImageCellButton", "CollectionFromGameboard", false, 0)]
    public void AVideoOnTheBoardEarnsItsRewardOnlyWhenWatchedAndTheLevelGoesOn(string button, string placement, bool watched, int gain)
    {
        using var game = GameDriver.Start(new()
        {
            Now = DriverOptions.DayWithoutEvents,
            Profile = profile => profile.AtLevel(44).CollectiblesUnlocked.Value = true,
        });
        var coins = game.OpenLevel().ReachRack().Profile.AccountBalance;
        var ended = game.Heard(game.Get<IRewardedProcessCompletedStream>());

        game.Press(button);
        (watched ? game.WatchVideo() : game.CloseVideoEarly()).ReachRack();

        Assert.Equal([(placement, watched)], ended.Select(end => (end.RewardedRequestData.Placement, end.Completed)));
        Assert.Equal(coins + gain, game.Profile.AccountBalance);
        Assert.Single(game.Swipe(game.Level.WordsToFind.First().Text).Level.FoundWords);
        Assert.Empty(game.Errors);
    }
}
