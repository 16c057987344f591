using Game.Tests.Tracking;
using StandIns.Network;

namespace Game.Tests.App;

/// <summary>A window left alone on the home screen sleeps, as the window does, until its next timer that wakes.</summary>
public sealed class StillWindowTests
{
    [Fact]
    public void AStillHomeWithoutACountdownSleepsAndItsServerStopsListeningUntilTheGameCallsItAgain()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(20) });
        var server = game.Get<LocalServer>();
        game.Rest(5);

        var wakes = game.Rest(300);
        // Once, for the server to stop listening after its quiet spell.
        Assert.Equal(1, wakes);
        Assert.False(server.IsListening);

        // An event this large closes its batch, whose upload starts the server again; nothing recorded meanwhile is lost.
        game.Get<Tavrel.Analytics.IEventLogger>().CustomEvent(new string('x', 4000), userAction: false);
        game.WaitUntil(() => server.IsListening, what: "the upload to start the server");
        Assert.NotEmpty(game.Uploaded());
        Assert.Empty(game.Errors);
    }
}
