using GooglePlayGames;
using Platform.Games;
using StandIns.Games;

namespace Game.Tests.OnlineExtras;

public sealed class AchievementTests : IDisposable
{
    private GameDriver game = null!;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void ThePlayerSignsInFromTheMenuSeesTheServicesSheetAndEarnsAchievementsByPlaying()
    {
        Start(level: 10);
        Assert.Empty(Service.Unlocked);
        Assert.Equal((true, false), (Controller.Enabled, Controller.Authenticated));

        game.Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().GooglePlayGamesButton);
        Assert.True(game.IsShowing<GamesSignInSheet>());
        game.Press("SignInButton");
        Assert.True(game.WaitUntil(game.IsShowing<AchievementsSheet>, what: "the achievements").IsShowing<AchievementsSheet>());
        Assert.True(Controller.Authenticated);
        game.Press("CloseButton");

        game.OpenLevel().Solve();

        Assert.Contains(Ids.Level10, game.Settle().Wait(1).Get<GamesServiceStandIn>().Unlocked);
        Assert.DoesNotContain(Ids.Level1, Service.Unlocked);
        Assert.False(game.Press("SettingsButton").CanTap("GooglePlayGamesButton"));
    }

    [Fact]
    public void ASignInRestoresTheLevelsReachedMeanwhileButNotTheFirst()
    {
        Start(level: 51);

        game.Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().GooglePlayGamesButton).Press("SignInButton").Wait(1);

        Assert.Equal([Ids.Level10, Ids.Level50], Service.Unlocked.Order());
    }

    [Theory]
    [InlineData(GamesSignInStatus.InternalError, false)]
    [InlineData(GamesSignInStatus.Canceled, true)]
    public void AnInternalErrorHidesTheMenusEntry(GamesSignInStatus answer, bool offered)
    {
        Start(level: 5, beforeStart: starting => starting.Get<GamesServiceStandIn>().SignInAnswer = answer);

        Assert.Equal(offered, game.Press("SettingsButton").CanTap("GooglePlayGamesButton"));
    }

    [Theory]
    [InlineData(9, "Level10")]
    [InlineData(10, null)]
    [InlineData(-1, null)]
    [InlineData(4999, "Level5000")]
    public void OnlyTheMilestoneLevelsHaveAnAchievement(long index, string? entry)
    {
        Start(level: 1);
        var expected = entry == null ? null : Ids.All.Single(pair => pair.Name == entry).Id;

        Assert.Equal(expected, game.Get<GooglePlayGamesController>().GetAchievementForLevel(index));
        Assert.Equal(entry == null ? -1 : index, game.Get<GooglePlayGamesController>().TryGetLevelForAchievement(expected ?? "none"));
    }

    private GooglePlayGamesController Controller => game.Get<GooglePlayGamesController>();

    private GamesServiceStandIn Service => game.Get<GamesServiceStandIn>();

    private AchievementIds Ids => game.Get<AchievementIds>();

    private void Start(int level, Action<GameDriver>? beforeStart = null) => game = GameDriver.Start(new DriverOptions
    {
        Offline = true,
        Profile = profile => profile.AtLevel(level),
        BeforeStart = beforeStart,
    });
}
