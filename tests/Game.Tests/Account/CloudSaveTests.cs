using System.Text.Json.Nodes;
using Authentification.Controllers;
using Server.Http;
using StandIns.Network;
using Tavrel.GameServices.User;
using Words;
using static Game.Tests.Account.AccountSteps;

namespace Game.Tests.Account;

public sealed class CloudSaveTests
{
    private const long Anonymous = 10;
    private const long Local = 20;
    private const long InCloud = 30;

    // The local save is that of "me", saved 50 times.
    [Theory]
    [InlineData(false, "me", 1, InCloud)]
    [InlineData(true, "other", 1, InCloud)]
    [InlineData(true, "me", 51, InCloud)]
    [InlineData(true, "me", 50, Local)]
    [InlineData(true, "", 1, Local)]
    [InlineData(true, null, 0, Local)]
    [InlineData(false, null, 0, Anonymous)]
    public void StartUpTakesTheCloudSaveWhenItIsAnothersOrLater(bool hasLocal, string? cloudUser, long cloudSaves, long expectedCoins)
    {
        using var game = StartSignedIn(hasLocal, cloudUser, cloudSaves);

        Assert.Equal((true, expectedCoins), (game.Profile.Connected, game.Profile.AccountBalance));
        Assert.Equal(expectedCoins, CoinsIn(game.ConnectedFile));
        Assert.Equal(hasLocal && expectedCoins == InCloud ? Local : null, CoinsIn(game.OverruledFile()));
    }

    [Fact]
    public void ASaveThatCannotBeKeptAsideStaysInUseAndOffTheCloud()
    {
        using var game = StartSignedIn(cloudUser: "other", prepare: game => Directory.CreateDirectory(game.OverruledFile() + ".tmp"));
        Assert.Equal(Local, game.Profile.AccountBalance);

        game.Buy(coins: 99);

        Assert.Equal((99, InCloud), (CoinsIn(game.ConnectedFile), CoinsIn(game.CloudFile())));
    }

    [Theory]
    [InlineData("\"482\"", 482)]
    [InlineData("\"many\"", Local)]
    [InlineData("-9223372036854775808", Local)]
    [InlineData("huge", Local)]
    public void ACloudSaveIsReadOnlyWhereThereIsNoDoubt(string coins, long expectedCoins)
    {
        using var game = StartSignedIn(cloudSaves: 900, prepare: game =>
        {
            var document = JsonNode.Parse(File.ReadAllText(game.CloudFile()))!;
            document[UserData.CoinsKey] = coins == "huge" ? 482 : JsonNode.Parse(coins);
            document["notes"] = coins == "huge" ? new string('a', UserDataStore.LargestProfile) : "";
            File.WriteAllText(game.CloudFile(), document.ToJsonString());
        });

        Assert.Equal(expectedCoins, game.Profile.AccountBalance);
        Assert.Equal(expectedCoins == Local, game.Warnings.Any(warning => warning.Contains(coins == "huge" ? "bytes" : UserData.CoinsKey)));
    }

    [Fact]
    public void AnOlderVersionsSaveIsReadButNeverWritten()
    {
        using var game = StartSignedIn(hasLocal: false, cloudUser: null, prepare: game =>
            WriteSave(game.CloudFile(OlderSaves), "me", 7, InCloud));
        Assert.Equal(InCloud, game.Profile.AccountBalance);

        game.Buy(coins: InCloud + 1);

        Assert.Equal((InCloud + 1, InCloud), (CoinsIn(game.CloudFile()), CoinsIn(game.CloudFile(OlderSaves))));
    }

    [Theory]
    [InlineData(false, 1, InCloud)]
    [InlineData(true, 900, InCloud)]
    [InlineData(true, 50, 99)]
    public void AProfileLoadedOfflineIsNeverPushedOverABetterCloudSave(bool hasLocal, long cloudSaves, long expectedCoins)
    {
        using var game = StartSignedIn(hasLocal, "me", cloudSaves, game => game.Get<NetworkStandIn>().IsOnline = false);
        Assert.Equal((hasLocal ? Local : Anonymous, 4), (game.Profile.AccountBalance, game.Profile.HighestUnlockedLevel));

        game.Get<NetworkStandIn>().IsOnline = true;
        game.Buy(coins: 99);

        Assert.Equal(expectedCoins, CoinsIn(game.CloudFile()));
        Assert.Equal(expectedCoins, game.Restart().Profile.AccountBalance);
    }

    [Fact]
    public void AFailedPushStopsNeitherLocalSavesNorLaterPushes()
    {
        using var game = StartSignedIn();
        game.Cloud.FailsWrites = true;
        game.Buy(coins: 41);
        Assert.Equal((41, InCloud), (CoinsIn(game.ConnectedFile), CoinsIn(game.CloudFile())));
        Assert.Contains("[FirestoreController] cannot flush data to firestore due to error", game.Errors);

        game.Cloud.FailsWrites = false;
        game.Buy(coins: long.MaxValue - 1);
        Assert.Equal((long.MaxValue - 1, long.MaxValue - 1), (CoinsIn(game.ConnectedFile), CoinsIn(game.CloudFile())));
        Assert.DoesNotContain(game.Errors, error => error.StartsWith("Unhandled", StringComparison.Ordinal));
    }

    [Fact]
    public void APackBoughtInTheShopReachesTheCloudWithItsGoods()
    {
        using var game = StartSignedIn();

        game.OpenShop().Buy("coins_1").Press("ContinueButton");

        Assert.Equal((Local + 250, Local + 250), (game.Profile.AccountBalance, CoinsIn(game.CloudFile())));
    }

    [Fact]
    public void SolvingALevelPushesIt()
    {
        using var game = StartSignedIn(hasLocal: false, cloudUser: null);

        game.Press("AcceptTransactionButton").OpenLevel().Solve().Wait(0.2);
        game.Crash();
        File.Delete(game.ConnectedFile);
        File.Delete(UserDataStore.PreviousOf(game.ConnectedFile));

        Assert.Equal(5, game.Restart().Profile.HighestUnlockedLevel);
    }

    [Theory]
    [InlineData(true, Local)]
    [InlineData(false, InCloud)]
    public void ChangingTheLanguagePushesFirstAndRestartsEitherWay(bool isOnline, long expectedInCloud)
    {
        using var game = StartSignedIn();
        game.Get<NetworkStandIn>().IsOnline = isOnline;

        game.Get<ILanguageChangedStream>().AskChange(Language.fr);
        game.WaitUntil(() => game.Stage.Localizer.Locale == "fr").Settle();

        Assert.Equal((Local, expectedInCloud), (game.Profile.AccountBalance, CoinsIn(game.CloudFile())));
    }

    [Fact]
    public void TheWebServiceUserFollowsTheCurrentProfile()
    {
        using var game = StartSignedIn();
        List<Request> logins = [];
        game.Get<LocalServer>().Server.Api.Intercept = request =>
        {
            logins.AddRange(request.Path == "/User/Login" ? [request] : []);
            return null;
        };
        string Name() => game.Time.Await(game.Get<IUserService>().GetUserNameAsync(default)).Unwrap();
        Assert.Matches(@"^Player\d{1,4}$", Name());

        WriteSave(game.CloudFile(), "other", 1, InCloud);
        game.Get<AuthController>().Restart();
        game.WaitUntil(() => game.Profile.UserId == "other").Settle();
        Name();

        Assert.Contains("\"ugid\":\"other\"", logins[^1].Text);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("503")]
    [InlineData("garbage")]
    public void AServerInTroubleKeepsNobodyFromPlaying(string trouble)
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(5) });
        game.Get<LocalServer>().Server.Api.Intercept = _ => trouble switch
        {
            "down" => Reply.Dropped,
            "slow" => Reply.Never,
            "503" => Reply.Status(503),
            _ => Reply.Text("<html>"),
        };
        game.Time.WaitsForBackgroundWork = trouble != "slow";

        var name = game.Get<IUserService>().GetUserNameAsync(default);
        game.OpenLevel().Solve();

        Assert.True(game.Time.Await(name).IsErr);
        Assert.Equal(5, game.Restart().Profile.HighestUnlockedLevel);
        Assert.DoesNotContain(game.Errors, error => error.StartsWith("Unhandled", StringComparison.Ordinal));
    }

    private static GameDriver StartSignedIn(
        bool hasLocal = true, string? cloudUser = "me", long cloudSaves = 1, Action<GameDriver>? prepare = null)
    {
        var runs = 0;
        return GameDriver.Start(new()
        {
            Profile = profile => profile.AtLevel(5).AccountBalance = Anonymous,
            BeforeStart = game =>
            {
                if (runs++ == 0)
                {
                    Prepare(game);
                }
            },
        });

        void Prepare(GameDriver game)
        {
            game.RememberRobin();
            if (hasLocal)
            {
                WriteSave(game.ConnectedFile, "me", 50, Local);
            }

            if (cloudUser != null)
            {
                WriteSave(game.CloudFile(), cloudUser, cloudSaves, InCloud);
            }

            prepare?.Invoke(game);
        }
    }
}
