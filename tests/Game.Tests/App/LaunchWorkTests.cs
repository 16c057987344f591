namespace Game.Tests.App;

/// <summary>What a launch does before the player can play, counted rather than timed.</summary>
public sealed class LaunchWorkTests
{
    [Fact]
    public void EveryServiceThatALaunchMakesComesFromAFactoryTheCompilerWrote()
    {
        // A returning player at home, then the calendar and a level: the kinds of context that a launch and its first minute build.
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(600) });
        game.Press("DailyPuzzleButton").Settle().Back().Settle();
        game.OpenLevel().Settle();

        Assert.Empty(game.Host.Application.Context.MadeByReflection.Select(type => type.Name));
    }

    [Fact]
    public void TheHeaderComesInWithTheFirstScreenAndItsButtonsPopOnTheScreensAfter()
    {
        using var game = new GameDriver(new DriverOptions { Profile = profile => profile.AtLevel(600) });
        game.WaitUntil(() => game.Host.Application.TakesInput);
        var header = game.Get<HeaderExposer>();
        Assert.Equal((1, 1), (header.SettingsButton.Root.Scale, header.CoinsWalletButton.Root.Scale));

        // Pressed and no more: the next screen's buttons pop as it comes in.
        var least = 1f;
        game.Settle().Tap("BadgesButton").WaitUntil(() =>
        {
            least = Math.Min(least, header.CloseButton.Root.Scale);
            return header.CloseButton.Visible && header.CloseButton.Root.Scale == 1;
        });
        Assert.InRange(least, 0.3f, 0.99f);
    }
}
