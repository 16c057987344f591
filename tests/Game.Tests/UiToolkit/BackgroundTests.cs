using Backgrounds;
using Engine.Assets;
using Gameplay.Exposers;
using SkiaSharp;

namespace Game.Tests.UiToolkit;

public sealed class BackgroundTests
{
    private static readonly DateTimeOffset LateOctober = new(2027, 10, 30, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(3, 16, "winter", "spring")]
    [InlineData(3, 26, "spring", "")]
    [InlineData(9, 21, "", "autumn")]
    [InlineData(10, 23, "autumn", "halloween")]
    [InlineData(11, 4, "halloween", "winter")]
    [InlineData(12, 16, "winter", "christmas")]
    [InlineData(12, 31, "christmas", "winter")]
    public void TheSeasonChangesOvernight(int month, int day, string ending, string beginning)
    {
        var lastEvening = new DateTime(2027, month, day, 23, 59, 0);

        Assert.Equal((ending, beginning),
            (HomeBackgroundThemeStream.GetTheme(lastEvening), HomeBackgroundThemeStream.GetTheme(lastEvening.AddMinutes(1))));
    }

    [Fact]
    public void ALevelFadesInItsChaptersLandscapeAndHomeBringsBackTheSeasons()
    {
        using var game = GameDriver.Start(new() { Offline = true, Now = LateOctober, Profile = profile => profile.AtLevel(13) });
        var exposer = game.Get<BackgroundExposer>();
        var chapter = (IGameBackgroundInfo)At(BackgroundCatalog.Theme.MainPuzzleAddresses[3]);
        Assert.Equal(At("Backgrounds/Halloween").Prefab, exposer.Shown);

        game.Tap("ToGameButton").WaitUntil(() => exposer.IsTransiting).Settle().Wait(1);
        Assert.Equal((chapter.Prefab, false), (exposer.Shown, exposer.IsTransiting));
        Assert.Equal(chapter.RackColor, game.Get<GameViewExposer>().GameRackExposer.RackBorder.Color);

        game.Get<INavigationManager>().GoTo(ViewEntityId.Home);
        game.Settle();
        Assert.Equal(At("Backgrounds/Halloween").Prefab, exposer.Shown);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AChapterLeftBehindLetsGoOfItsLandscapeOnceTheNextHasFadedInAndHomeKeepsItsOwn()
    {
        // The 32nd level ends the first chapter of the first long world; each landscape is rasterised as large as the window.
        using var game = GameDriver.Start(new() { Offline = true, Now = LateOctober, Profile = profile => profile.AtLevel(32) });
        var (exposer, pictures) = (game.Get<BackgroundExposer>(), game.Stage.Pictures);
        var (home, left, next) = (At("Backgrounds/Halloween").Prefab, Chapter(3), Chapter(4));

        Drawn(game.ReachRack());
        game.Get<INavigationManager>().GoTo(ViewEntityId.Home);
        Drawn(game);
        Assert.Equal(home, exposer.Shown);
        Drawn(game.ReachRack());
        Assert.Equal(left, exposer.Shown);
        Assert.True(pictures.Holds(home));
        Assert.True(pictures.Holds(left));
        var held = pictures.Bytes;

        Drawn(game.Solve().ReachRack());
        Assert.Equal(next, exposer.Shown);
        Assert.False(pictures.Holds(left));
        Assert.True(pictures.Holds(home));
        Assert.True(pictures.Bytes <= held, $"The rasters grew from {held} to {pictures.Bytes} bytes.");
        Assert.Empty(game.Errors);

        static Picture Chapter(int index) => At(BackgroundCatalog.Theme.MainPuzzleAddresses[index]).Prefab;

        // A frame of the window, once every fade is over.
        static void Drawn(GameDriver game) => game.Settle().Stage.Snapshot().Dispose();
    }

    [Fact]
    public void TheDailyPuzzleHasItsOwnLandscapeWhichTheShopKeepsAndTheCalendarDoesNot()
    {
        using var game = GameDriver.Start(new() { Offline = true, Now = LateOctober, Profile = profile => profile.AtLevel(150) });
        var exposer = game.Get<BackgroundExposer>();

        game.OpenLevel(LateOctober.Date).ReachRack().OpenShop();
        Assert.Equal(At(BackgroundCatalog.Theme.DailyPuzzleAddress).Prefab, exposer.Shown);

        game.Get<INavigationManager>().GoTo(ViewEntityId.DailyPuzzleCalendar);
        game.Settle();
        Assert.Equal(At("Backgrounds/Halloween").Prefab, exposer.Shown);
    }

    [Fact]
    public void OnlyTheLatestLevelsBackgroundIsKeptAndOneThatFailsDoesNotStopTheNext()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(13) });
        var (loader, assets, theme) = (game.Get<IGameBackgroundLoader>(), game.Get<AssetCatalog>(), BackgroundCatalog.Theme);
        List<string?> published = [];
        game.Get<IBackgroundLoadedStream<IGameBackgroundInfo>>().Values.Subscribe(info => published.Add(info?.Address));
        assets.Add(theme.DailyPuzzleAddress, () => throw new IOException("Damaged"));

        loader.Load(isDaily: false, 0);
        game.Wait(0.1);
        loader.Load(isDaily: true, 0);
        game.Wait(0.1);
        loader.Load(isDaily: false, 4);
        loader.Load(isDaily: false, 212);
        loader.Load(isDaily: false, 232);
        game.Wait(0.1);

        // Level 232 is in chapter 14, where the twelve landscapes have started over.
        Assert.Equal([theme.MainPuzzleAddresses[0], null, theme.MainPuzzleAddresses[2]], published);
        Assert.Equal([theme.MainPuzzleAddresses[2]], assets.Loaded.Intersect(theme.MainPuzzleAddresses));
        Assert.Contains("Damaged", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData(203, 360)]
    [InlineData(100, 300)]
    [InlineData(640, 200)]
    public void EveryLandscapeCoversTheWindowAndKeepsTheBoardsSkyDark(int width, int height)
    {
        using var game = GameDriver.Start(new() { Offline = true, Size = new(width, height) });
        var exposer = game.Get<BackgroundExposer>();
        exposer.StopScreenShotTransition();
        foreach (var background in BackgroundCatalog.All)
        {
            exposer.ShowImmediate(background.Prefab);
            using var shot = game.Stage.Snapshot(exposer);
            using var bitmap = SKBitmap.FromImage(shot);
            var pixels = bitmap.Pixels;

            Assert.True(pixels.All(pixel => pixel.Alpha == 255), $"{background.Address} has a hole.");
            var sky = pixels.Take(pixels.Length / 2).Average(pixel => (0.3 * pixel.Red) + (0.59 * pixel.Green) + (0.11 * pixel.Blue));
            Assert.True(background is IHomeBackgroundInfo || sky < 175, $"White tiles would be lost on {background.Address}.");
        }
    }

    private static IBackgroundInfo At(string address) => BackgroundCatalog.All.Single(background => background.Address == address);
}
