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
}
