using Backgrounds;

namespace Game.Tests.Navigation;

public sealed class ScreenTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(5) });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void ALoadedScreenOpensUnderItsOwnHeaderAndLeadsBack(bool releases, int expectedLoads)
    {
        var screen = NewScreen();
        screen.Releases = releases;

        screen.GoTo();
        Assert.Equal(ViewEntityId.Shop, game.Settle().Screen);
        Assert.Equal(["CloseButton"], game.Buttons);
        Assert.Equal(ViewEntityId.Home, game.Press("CloseButton").Screen);

        screen.GoTo();
        Assert.Single(game.Settle().FindAll<EmptyView>());
        Assert.Equal(ViewEntityId.Home, game.Back().Settle().Screen);
        Assert.Empty(game.Popups);
        Assert.Equal(expectedLoads, screen.Loads);
    }

    [Fact]
    public void AScreenThatCannotLoadLeavesThePlayerWhereTheyWere()
    {
        var buttons = game.Press("ToGameButton").Buttons;
        var screen = NewScreen();
        screen.IsBroken = true;

        screen.GoTo();

        Assert.Equal(ViewEntityId.Game, game.Settle().Screen);
        Assert.Equal(buttons, game.Buttons);
        Assert.True(game.Get<INavigationManager>().IsIdle);
        Assert.Contains("No object loaded for address Test/Screen", game.Errors);
    }

    [Fact]
    public void TheLevelOpensOnceAfterFiveSecondsWhenNoBackgroundEverComes()
    {
        var levels = new LevelDataLoadedStream();
        levels.OnNext(game.Press("ToGameButton").Level);
        var toGame = new ToGameStream(levels, new NoBackground(), game.Get<IBackgroundThemeAssetStream>(), game.Profile);
        var signals = 0;
        toGame.Subscribe(_ => signals++);

        toGame.GoToGame();
        game.Wait(1);
        toGame.GoToGame();

        game.Wait(4.9);
        Assert.Equal(0, signals);
        game.Wait(0.3);
        Assert.Equal(1, signals);
    }

    private TestScreen NewScreen() => game.Get<Context>().CreateChild(container => container.Bind<TestScreen>()).Resolve<TestScreen>();

    private sealed class EmptyView : ScreenExposer;

    private sealed class NoBackground : SubjectStream<IGameBackgroundInfo?>, IBackgroundLoadedStream<IGameBackgroundInfo>;

    private sealed class TestScreen : AddressableViewEntity<EmptyView>
    {
        public override ViewEntityId Id => ViewEntityId.Shop;

        public bool Releases { get; set; }

        public bool IsBroken { get; set; }

        public int Loads { get; private set; }

        protected override string Address => "Test/Screen";

        protected override bool ShouldReleaseWhenGoingTo(ViewEntity to) => Releases;

        protected override EmptyView CreateExposer()
        {
            Loads++;
            return IsBroken ? throw new InvalidOperationException("Broken") : new EmptyView();
        }
    }
}
