using Ad.Banner;
using Ad.Services.Banner;
using StandIns.Ads;

namespace Game.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void TheBannerComesWithTheFirstSolvedLevelAndOnlyOnItsScreens()
    {
        using var game = GameDriver.Start(new() { UnaskedAds = true });
        Assert.False(HasBanner(game));
        Assert.True(HasBanner(game.Solve()));

        var screensWithBanner = Enum.GetValues<ViewEntityId>().Where(screen =>
        {
            game.Get<INavigationActiveViewReport>().SetActiveView(screen);
            return HasBanner(game);
        });

        Assert.Equal([0, 1, 2, 5, 9, 10], screensWithBanner.Cast<int>().ToList());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(400, 1000)]
    public void TheBannerCoversNoControl(int width, int height)
    {
        using var game = GameDriver.Start(new()
        {
            UnaskedAds = true,
            Size = new(width, height),
            Profile = profile => profile.AtLevel(62),
            BeforeStart = game => game.Network.Interstitials.HasAds = false,
        });

        AssertClear(game, ViewEntityId.Home);
        AssertClear(game.Press("SettingsButton"), ViewEntityId.Home);
        AssertClear(game.Back().Settle().OpenLevel().ReachRack(), ViewEntityId.Game);
        AssertClear(game.Solve().WaitUntil(() => game.Screen == ViewEntityId.EndOfGame).Wait(4), ViewEntityId.EndOfGame);

        game.ReachRack().Get<INavigationManager>().GoTo(ViewEntityId.DailyPuzzleCalendar);
        AssertClear(game.Settle(), ViewEntityId.DailyPuzzleCalendar);
        AssertClear(game.Press("PlayButton").SolveDaily(), ViewEntityId.DailyEndOfGame);
    }

    [Fact]
    public void ABannerMovedWhileHiddenComesBackAloneAtItsNewEdge()
    {
        using var game = AdGame.Start();
        var banners = game.Get<IBannerService>();

        banners.Hide();
        Assert.False(HasBanner(game));
        banners.Show(Position.Top);

        Assert.True(HasBanner(game));
        Assert.Equal((true, 0), (game.Stage.SafeInsets.Top > 0, game.Stage.SafeInsets.Bottom));
    }

    private static bool HasBanner(GameDriver game) => game.Wait(0.1).FindAll<BannerStrip>().Count == 1;

    private static void AssertClear(GameDriver game, ViewEntityId screen)
    {
        var banner = game.Wait(0.5).Find<BannerStrip>().Banner;
        var covered = game.FindAll<Node>()
            .Where(node => node.IsPointerTarget && node != banner && node.WorldRect.Height < game.Stage.Size.Y)
            .Where(control => (control.Parent?.Closest<ScrollArea>() ?? control).WorldRect.Shrunk(0.5f).Overlaps(banner.WorldRect));

        Assert.Equal(screen, game.Screen);
        Assert.Empty(covered.Select(Controls.PathOf));
    }
}
