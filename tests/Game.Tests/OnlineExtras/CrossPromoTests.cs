using System.Text.Json.Nodes;
using Engine.Storage;
using Server.Http;
using Server.Promotions;
using StandIns.Device;
using Tavrel.GameServices.CrossPromo;
using Tavrel.GameServices.CrossPromo.Enums;

namespace Game.Tests.OnlineExtras;

public sealed class CrossPromoTests : IDisposable
{
    private GameDriver game = null!;
    private DateTimeOffset dayZero;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void ThePromotionShowsAtEachHomeUntilItsLimitThenNeverAgain()
    {
        Start();
        // It counts in memory, since it started: held, it stays up to be asked.
        var server = game.Server;

        for (var shown = 1; shown <= 3; shown++)
        {
            Assert.True(WaitForOverlay(), $"display {shown}");
            Assert.False(game.CanTap(CrossPromoService.CloseButtonName));
            game.Wait(2.5).Press(CrossPromoService.CloseButtonName);
            Assert.False(game.CanTap(CrossPromoService.ImageName));
            GoHomeAgain();
        }

        Assert.False(WaitForOverlay());
        Assert.Equal(3, game.Get<Preferences>().GetInt(CrossPromoService.DisplayCountKey));
        Assert.Equal(3, server.CrossPromo.Impressions);
        Assert.Empty(game.Get<UrlOpener>().Opened);
    }

    [Fact]
    public void ATapOnTheImageOpensThePromotedGameOnceAndForAll()
    {
        Start();

        Assert.True(WaitForOverlay());
        game.Press(CrossPromoService.ImageName);

        Assert.Equal([CrossPromoEndpoints.ClickUrl], game.Get<UrlOpener>().Opened);
        Assert.Equal(CrossPromoEndpoints.ScheduleId, game.Get<Preferences>().GetInt(CrossPromoService.ClickedConfigIdKey));
        GoHomeAgain();
        Assert.False(WaitForOverlay());
        Assert.False(game.Restart().CanTap(CrossPromoService.ImageName));
    }

    [Fact]
    public void PlayersOutsideTheShareNeverGetThePicture()
    {
        Start(server => server with { CrossPromotionAudience = 0 });

        Assert.False(WaitForOverlay());
        Assert.InRange(game.Get<Preferences>().GetFloat(CrossPromoService.DisplayChanceKey), float.Epsilon, 1);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("mailto:someone@example.com")]
    public void OnlyAWebAddressIsOpenedButTheTapStillCounts(string clickUrl)
    {
        StartWithSchedule(schedule => schedule["curl"] = clickUrl);

        Assert.True(WaitForOverlay());
        game.Press(CrossPromoService.ImageName);

        Assert.Empty(game.Get<UrlOpener>().Opened);
        Assert.Equal(CrossPromoEndpoints.ScheduleId, game.Get<Preferences>().GetInt(CrossPromoService.ClickedConfigIdKey));
        Assert.Contains(game.Errors, error => error.Contains("is not a web address", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureOrImpressionAwayFromTheWebIsNeverFetched()
    {
        StartWithSchedule(schedule => (schedule["turl"], schedule["iurl"]) = ("file:///etc/hostname", "file:///etc/hostname"));

        Assert.False(WaitForOverlay());
        Assert.Contains(game.Errors, error => error.Contains("is not fetched", StringComparison.Ordinal));
    }

    [Fact]
    public void ANegativeCloseDelayShowsTheCloseButtonAtOnceAndACancelledDisplayLeavesNothingBehind()
    {
        StartWithSchedule(schedule => schedule["cbdd"] = -5);

        Assert.True(WaitForOverlay());
        Assert.True(game.Wait(0.1).CanTap(CrossPromoService.CloseButtonName));
        game.Press(CrossPromoService.CloseButtonName);

        using var cancel = new CancellationTokenSource();
        var display = game.Get<ICrossPromoService>().DisplayAsync(cancel.Token);
        Assert.True(WaitForOverlay());
        cancel.Cancel();
        game.Settle();

        Assert.Equal(DisplayError.InnerException, game.Time.Await(display).UnwrapErr());
        Assert.DoesNotContain(game.Stage.Root.Children, node => node.Name == CrossPromoService.CanvasName);
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(-2, -1, false)]
    [InlineData(-1, 1, true)]
    public void OnlyAPromotionWithinItsDatesShows(int startDays, int endDays, bool shows)
    {
        StartWithSchedule(schedule => (schedule["sts"], schedule["ets"]) = (Day(startDays), Day(endDays)));

        Assert.Equal(shows, WaitForOverlay());
    }

    [Fact]
    public void AnotherPromotionStartsAfreshAndTheSameOneKeepsItsCounts()
    {
        StartWithSchedule(_ => { }, before: preferences =>
        {
            preferences.SetInt(CrossPromoService.ConfigIdKey, 7);
            preferences.SetInt(CrossPromoService.DisplayCountKey, 3);
            preferences.SetInt(CrossPromoService.ClickedConfigIdKey, 7);
        });
        Assert.True(WaitForOverlay());
        Assert.False(game.Get<Preferences>().HasKey(CrossPromoService.ClickedConfigIdKey));

        game.Wait(1.5).Press(CrossPromoService.CloseButtonName).Restart();

        Assert.True(WaitForOverlay());
        Assert.Equal(2, game.Get<Preferences>().GetInt(CrossPromoService.DisplayCountKey));
    }

    // The schedule's size counts in units of the window's short side, which once made the button a third of a popup's.
    [Theory]
    [InlineData(405, 720)]
    [InlineData(1280, 800)]
    public void TheCloseButtonIsAsEasyToHitAsAPopupsInAnyWindow(int width, int height)
    {
        Start(size: new System.Drawing.Size(width, height));
        Assert.True(WaitForOverlay());
        game.Wait(2.5);

        var popupClose = new PopupFrame(closable: true).CloseButton.Measure(float.PositiveInfinity);
        var button = Named(CrossPromoService.CloseButtonName).WorldRect;
        var circle = Named("CrossPromoCloseCircle").WorldRect;
        Assert.True(circle.Width >= popupClose.Y && circle.Height >= popupClose.Y, $"{circle} against {popupClose}");
        Assert.True(button.Left <= circle.Left && button.Right >= circle.Right && button.Top >= circle.Top && button.Bottom <= circle.Bottom);
        Assert.True(game.Stage.Root.WorldRect.Right >= button.Right && game.Stage.Root.WorldRect.Top >= button.Top, $"{button}");
        game.Press(CrossPromoService.CloseButtonName);
        Assert.False(game.CanTap(CrossPromoService.ImageName));
    }

    private Node Named(string name) => game.Stage.Root.SelfAndDescendants().Single(node => node.Name == name);

    private long Day(int days) => dayZero.AddDays(days).ToUnixTimeSeconds();

    private bool WaitForOverlay()
    {
        game.Time.TryRunUntil(() => game.CanTap(CrossPromoService.ImageName), 5);
        return game.CanTap(CrossPromoService.ImageName);
    }

    private void GoHomeAgain() => game.OpenLevel().ReachRack().Press("SettingsButton").Press("HomeButton");

    private void Start(Func<Server.ServerOptions, Server.ServerOptions>? server = null, System.Drawing.Size? size = null) =>
        game = GameDriver.Start(new DriverOptions
        {
            Size = size ?? new DriverOptions().Size,
            Profile = profile => profile.AtLevel(60),
            ConfigureServer = options => (server ?? (same => same))(options with { CrossPromotion = true }),
        });

    // A promotion like the server's own, with the given changes.
    private void StartWithSchedule(Action<JsonObject> change, Action<Preferences>? before = null) => game = GameDriver.Start(new DriverOptions
    {
        Profile = profile => profile.AtLevel(60),
        BeforeStart = starting =>
        {
            var server = starting.Server;
            var now = starting.Time.Now;
            var schedule = new JsonObject
            {
                ["id"] = CrossPromoEndpoints.ScheduleId,
                ["turl"] = server.Url + CrossPromoEndpoints.ImagePath,
                ["curl"] = CrossPromoEndpoints.ClickUrl,
                ["iurl"] = server.Url + CrossPromoEndpoints.ImpressionPath,
                ["ads"] = 100,
                ["mis"] = 3,
                ["cbdd"] = 1,
                ["sts"] = now.AddDays(-1).ToUnixTimeSeconds(),
                ["ets"] = now.AddDays(1).ToUnixTimeSeconds(),
            };
            var isFirstStart = dayZero == default;
            dayZero = isFirstStart ? now : dayZero;
            change(schedule);
            // What the player's earlier runs left, which a restart must not bring back.
            if (isFirstStart)
            {
                before?.Invoke(starting.Get<Preferences>());
            }
            var answer = new JsonObject { ["s"] = 1, ["r"] = new JsonObject { ["s"] = 1, ["sc"] = new JsonArray(schedule) } };
            server.Api.Intercept = request => request.Path == "/CrossPromo/GetActiveOrComingSchedules" ? Reply.Text(answer.ToJsonString()) : null;
        },
    });
}
