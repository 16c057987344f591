using System.Net;
using System.Net.Http.Json;
using StandIns.Diagnostics;

namespace Game.Tests.OnlineExtras;

public sealed class OperatorMessageTests : IDisposable
{
    private GameDriver game = null!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachTypeIsConfirmedAppliedAndShownOnceInTheOrderSent()
    {
        Start();
        var balance = game.Profile.AccountBalance;
        game.SendOperatorMessage("Coins", " 250 ", "A gift of coins");
        game.SendOperatorMessage("Level", "30", "Level 30 is open");
        game.SendOperatorMessage("StopAds", "", "No more ads");
        game.SendOperatorMessage("Text", "", "Hello from the team");

        game.Restart();
        foreach (var text in new[] { "A gift of coins", "Level 30 is open", "No more ads", "Hello from the team" })
        {
            Assert.Contains(text, game.WaitUntil(() => game.VisibleTexts.Contains(text), what: text).VisibleTexts);
            game.Press("CloseButton");
        }

        Assert.Equal(balance + 250, game.Profile.AccountBalance);
        Assert.Equal((29, 29), (game.Profile.HighestUnlockedMainLevel.Value, game.Profile.LastPlayedMainLevel.Value));
        Assert.Equal((true, "AdminMessage"), (game.Profile.ADRemovalEnabled.Value, game.Profile.ADRemovalPurchaseMode));
        Assert.Empty(game.Server.AdminMessages.Pending(UserId));
        Assert.Empty(game.Restart().Popups);
        Assert.Equal(balance + 250, game.Profile.AccountBalance);
    }

    [Fact]
    public void ACorrectionTakesNoMoreThanTheBalance()
    {
        Start();
        game.SendOperatorMessage("Coins", "-1000000", "Sorry, those coins came by mistake");

        game.Restart().WaitUntil(() => game.Popups is [_], what: "the message").Press("CloseButton");

        Assert.Equal(0, game.Profile.AccountBalance);
    }

    [Fact]
    public void AMessageWaitsForTheNextVisitHomeWhenThePlayerPlaysAtOnce()
    {
        Start();
        game.SendOperatorMessage("Text", "", "Hello from the team");

        game.Relaunch().WaitUntil(() => game.Host.Application.TakesInput, what: "the home screen to take input").Tap("ToGameButton").Settle();
        Assert.Equal(ViewEntityId.Game, game.Screen);
        Assert.DoesNotContain("Hello from the team", game.VisibleTexts);

        game.Press("SettingsButton").Press("HomeButton").WaitUntil(() => game.VisibleTexts.Contains("Hello from the team"), what: "the message");
        Assert.Single(game.Popups);
    }

    [Theory]
    [InlineData("coins", "10", "Unknown message type coins")]
    [InlineData("Coins", "ten", "Unreadable Coins data \"ten\"")]
    [InlineData("Level", "ten", "Unreadable Level data \"ten\"")]
    [InlineData("Level", "20", "Actual user highest unlocked level 19 is higher than message level 20")]
    public void AMessageThatCannotBeAppliedIsReportedAndNotShown(string type, string data, string report)
    {
        Start();
        var balance = game.Profile.AccountBalance;
        game.SendOperatorMessage(type, data, "Never shown");

        game.Restart().Wait(5);

        Assert.DoesNotContain("Never shown", game.VisibleTexts);
        Assert.Equal(balance, game.Profile.AccountBalance);
        Assert.Contains(game.Get<CrashReporterStandIn>().NonFatals, fault => fault.Message.StartsWith(report, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, null, HttpStatusCode.Unauthorized)]
    [InlineData("operator-secret", null, HttpStatusCode.Unauthorized)]
    [InlineData("operator-secret", "forged", HttpStatusCode.Unauthorized)]
    [InlineData(null, "", HttpStatusCode.Unauthorized)]
    [InlineData("operator-secret", "operator-secret", HttpStatusCode.OK)]
    public void OnlyTheOperatorsKeySendsAMessage(string? serverKey, string? sentKey, HttpStatusCode expected)
    {
        Start(server => server with { OperatorKey = serverKey });
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, game.Server.Url + "/AdminMessage/Send")
        {
            Content = JsonContent.Create(
                new { uid = UserId, t = "Coins", d = "100", dt = "Sent over the wire" }, options: TestJson.Options),
        };
        if (sentKey != null)
        {
            request.Headers.Add("Operator-Key", sentKey);
        }

        var response = http.Send(request);

        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, game.Server.AdminMessages.Pending(UserId).Count);
    }

    private string UserId => game.Get<Tavrel.GameServices.User.UserServiceBuilder>().AuthenticationNetworkService.GetUserId();

    private void Start(Func<Server.ServerOptions, Server.ServerOptions>? server = null) => game = GameDriver.Start(new DriverOptions
    {
        Profile = profile => profile.AtLevel(20),
        ConfigureServer = server ?? (options => options),
    });
}
