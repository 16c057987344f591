using Navigation.Exceptions;
using Playtest.Gallery;
using Words;

namespace Game.Tests.Driver;

public sealed class DriverTests
{
    private static readonly TextStyle Style = new("fonts/Nunito-Bold.ttf", 20, Color.White);

    [Fact]
    public void QuittingSavesWhatACrashLoses()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AccountBalance = 7 });
        Assert.Equal(7, game.Profile.AccountBalance);

        game.Profile.AccountBalance = 8;
        Assert.Equal(8, game.Restart().Profile.AccountBalance);

        game.Profile.AccountBalance = 9;
        game.Crash();
        Assert.Equal(8, game.Restart().Profile.AccountBalance);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ControlsAreNamedAfterTheirPropertiesAndOnlyReachableOnesCanBeTapped()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var view = new SampleView().AddTo(game.Stage.Root);
        var clicks = 0;
        view.Rows[1].Join.Clicked.Subscribe(_ => clicks++);

        Assert.Equal(["Confirm", "Rows[0].Join", "Rows[1].Join"], game.Buttons);
        game.Tap("Rows[1].Join");
        view.Add(new Node { BlocksPointer = true }.Fill());

        Assert.Throws<DriverException>(() => game.Tap("Rows[1].Join"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMonkeyFailsOnAnUnhandledExceptionAndOnAGameThatTakesNoInput()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var view = new SampleView().AddTo(game.Stage.Root);
        view.Confirm.Clicked.Subscribe(_ => throw new InvalidOperationException("broken button"));
        Assert.Contains("broken button", Assert.Throws<DriverException>(() => new Monkey(game, seed: 1).Run(100)).Message);

        view.Interactable = false;
        Assert.Contains("any input", Assert.Throws<DriverException>(() => new Monkey(game, seed: 1).Run(1)).Message);
    }

    [Fact]
    public void AnUnhandledExceptionFailsTheNextWaitUnlessToleratedAndAReportOutOfTurnAlways()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        game.Host.Loop.Post(() => throw new InvalidOperationException("lost in posted work"));
        Assert.Contains("lost in posted work", Assert.Throws<DriverException>(() => game.Wait(0.1)).Message);
        game.TolerateUnhandled().Wait(0.1);

        // The home screen is open, so it has nothing to report; caught or not, the report fails the test.
        var home = game.Get<INavigationManager>().Get(ViewEntityId.Home)!;
        var reports = game.Get<CommonInjectables>().NavigationReports;
        game.Host.Loop.Post(() => Assert.Throws<TransitionException>(() => reports.InformOpened(home)));
        Assert.Contains("out of turn", Assert.Throws<DriverException>(() => game.Wait(0.1)).Message);
    }

    [Fact]
    public void TheGalleryFindsCutTextOverlapsAndMissingStrings()
    {
        var faults = GalleryPage.Show(typeof(FaultyPage), new DriverOptions { Language = Language.pl });

        Assert.Collection(
            faults,
            fault => Assert.EndsWith("is cut", fault),
            fault => Assert.Contains("in stray-tag, Plate overlaps 2 d 4 h", fault),
            fault => Assert.Contains("Missing string", fault));
    }

    [Theory]
    [InlineData("dance", "no such command")]
    [InlineData("wait soon", "number of seconds")]
    [InlineData("tap Nothing", "Nothing named")]
    public void AScriptStopsAtItsFirstFailingLine(string line, string reason)
    {
        var output = new StringWriter();
        using var script = new Script(new DriverOptions { Offline = true }, output);

        var failure = Assert.Throws<DriverException>(() => script.Play(new StringReader($"# a note\nstate\n{line}\nstate")));

        Assert.StartsWith("Line 3", failure.Message);
        Assert.Contains(reason, failure.Message);
        Assert.StartsWith("{\"screen\":", Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void TheStateCountsLevelsFromZero()
    {
        var output = new StringWriter();
        using var script = new Script(new DriverOptions { Offline = true }, output);

        script.Play(new StringReader("play 2\nstate"));

        Assert.Contains("\"level\":2,", output.ToString());
    }

    private sealed class SampleView : Canvas
    {
        public SampleView() : base(sortingOrder: int.MaxValue)
        {
            BlocksPointer = true;
            Add(new Column { Confirm, Rows[0], Rows[1] });
        }

        public Button Confirm { get; } = new Button().Sized(200, 60);

        public SampleRow[] Rows { get; } = [new(), new()];
    }

    private sealed class SampleRow : Node
    {
        public SampleRow() => Add(Join);

        public Button Join { get; } = new Button().Sized(200, 60);
    }

    private sealed class FaultyPage : GalleryPage
    {
        protected override void Show()
        {
            Start(new DriverOptions { Offline = true });
            Capture("cut", () => new Label("Far more words than there is room for", Style).Sized(40, 12));

            // A tag that strays from its button onto a plate beside it, which nobody presses.
            Capture("stray-tag", () => new Node
            {
                new Plate().Sized(200, 80).At(Anchor.Center),
                new Node { new Button().Sized(60), new Pill("2 d 4 h", Theme.Night).At(Anchor.Bottom, 0, -32) }.At(Anchor.Center, 0, 90),
            }.Sized(400, 400));
            Capture("missing", () => new Label(new LocalizedText("Places", "Nowhere"), Style));
        }
    }
}
