using Game.Tests.Tracking;
using StandIns.Network;

namespace Game.Tests.App;

/// <summary>A window left alone on the home screen sleeps, as the window does, until its next timer that wakes.</summary>
public sealed class StillWindowTests
{
    [Fact]
    public void AStillHomeWithoutACountdownSleepsAndItsServerStopsListeningUntilACallThatCannotWait()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) });
        var server = game.Get<LocalServer>();
        var address = game.Time.Await(server.Address);
        game.Rest(5);

        var wakes = game.Rest(300);
        // Once, for the server to stop listening after its quiet spell.
        Assert.Equal(1, wakes);
        Assert.False(server.IsListening);

        // An event this large closes its batch, whose upload waits for a call that cannot wait. That starts the server again where
        // it was, since the addresses that it gave out name its port, and nothing recorded meanwhile is lost.
        game.Get<Tavrel.Analytics.IEventLogger>().CustomEvent(new string('x', 4000), userAction: false);
        game.Wait(4);
        Assert.False(server.IsListening);
        game.OpenTeams();
        game.WaitUntil(() => server.IsListening, what: "the team screen to start the server");
        Assert.Equal(address, game.Time.Await(server.Address));
        Assert.NotEmpty(game.Uploaded());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ALevelsEndAsksTheWindowToGiveMemoryBackAtItsNextRestAndAStillHomeAsksNothing()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) });
        game.Rest(30);
        Assert.False(game.Host.Loop.GivesBackMemoryAtRest);

        game.Solve();
        Assert.True(game.Host.Loop.GivesBackMemoryAtRest);
    }
}
