using Authentification.Controllers;
using Authentification.Entities;
using Authentification.Streams;
using Engine.Storage;
using Platform.SignIn;
using StandIns.Network;
using StandIns.SignIn;
using static Game.Tests.Account.AccountSteps;

namespace Game.Tests.Account;

public sealed class SignInTests : IDisposable
{
    private const long OnDevice = 55;
    private const long InCloud = 1234;
    private const long Gift = 100;

    private readonly GameDriver game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(5).AccountBalance = OnDevice });

    private BackendUser? SignedInUser => game.Get<IBackendAuth>().CurrentUser;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("GoogleButton", Robin)]
    [InlineData("FacebookButton", "robin.facebook.com")]
    [InlineData("AppleButton", "robin.apple.com")]
    public void ANewAccountTakesThisDevicesSaveGetsTheGiftOnceAndCanBeDeleted(string provider, string account)
    {
        game.Get<AppleSignInStandIn>().IsSupported = true;
        using var announced = game.Get<IAuthSignedInStream>().Values.ToLiveList();

        game.SignIn(provider);
        Assert.Equal(account, Assert.Single(announced).UserId);
        Assert.Equal((OnDevice, OnDevice), (CoinsIn(game.ConnectedFile), CoinsIn(game.CloudFile(account: account))));

        game.Press("AcceptTransactionButton").Restart();
        Assert.Equal((true, OnDevice + Gift), (game.Profile.Connected, CoinsIn(game.ConnectedFile)));
        Assert.Empty(game.Popups);
        Assert.All(TextsOnDisk().Concat(game.LogLines.Select(line => line.Message)), text => Assert.DoesNotContain("test-token", text));

        game.Get<AppleSignInStandIn>().IsSupported = true;
        game.AskToDeleteTheAccount().Press("Robin").Restart();
        Assert.Equal((false, 0), (game.Profile.Connected, game.Profile.HighestUnlockedLevel));
        Assert.Equal((null, null, null), (SignedInUser, CoinsIn(game.ConnectedFile), CoinsIn(game.CloudFile(account: account))));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("KeepOldButton", true, InCloud, InCloud, null)]
    [InlineData("OverwriteButton", true, OnDevice, OnDevice, InCloud)]
    [InlineData("CancelAlreadyButton", false, OnDevice, InCloud, null)]
    public void ThePlayerDecidesAboutAnExistingSave(string choice, bool isSignedIn, long playedWith, long inCloud, long? inBackup)
    {
        WriteSave(game.CloudFile(), "elsewhere", 9000, InCloud);

        game.SignIn().Back().Settle();
        Assert.Contains("1,234", game.VisibleTexts);
        game.Press(choice).Restart();

        Assert.Equal((isSignedIn, isSignedIn, playedWith), (SignedInUser != null, game.Profile.Connected, game.Profile.AccountBalance));
        Assert.Equal(
            (inCloud, inBackup), (CoinsIn(game.CloudFile()), CoinsIn(game.CloudFile(ReplacedSaves))));
        Assert.Equal(OnDevice, CoinsIn(game.AnonymousFile));
    }

    [Fact]
    public void APurchaseWhileThePlayerDecidesNeverPushesThisDevicesSaveOverTheAccounts()
    {
        WriteSave(game.CloudFile(), "elsewhere", 9000, InCloud);
        game.SignIn().Settle();

        game.Buy(coins: 7);
        game.Press("KeepOldButton").Restart();

        Assert.Equal((InCloud, InCloud), (game.Profile.AccountBalance, CoinsIn(game.CloudFile())));
    }

    [Theory]
    [InlineData("OverwriteMaybeButton", true)]
    [InlineData("CancelAlreadyMaybeButton", false)]
    public void AnUnreadableSaveIsReplacedOnlyWhenThePlayerInsists(string choice, bool isReplaced)
    {
        AtomicFile.Write(game.CloudFile(), "{\"cut\": ");

        game.SignIn().Press(choice).Restart();

        Assert.Equal((isReplaced, OnDevice), (game.Profile.Connected, game.Profile.AccountBalance));
        Assert.Equal("{\"cut\": ", File.ReadAllText(game.CloudFile() + (isReplaced ? ".damaged" : "")));
        Assert.Null(CoinsIn(game.CloudFile(ReplacedSaves)));
    }

    [Fact]
    public void NoSaveThatLosesToAnotherIsDestroyedUntilTheAccountIs()
    {
        WriteSave(game.ConnectedFile, "an earlier sign-in", 70, coins: 77);
        WriteSave(game.CloudFile(), "elsewhere", 9000, InCloud);
        game.Cloud.FailsReads = game.Cloud.FailsWrites = true;
        game.SignIn().Press("OverwriteMaybeButton").Press("AcceptTransactionButton");

        game.Cloud.FailsReads = game.Cloud.FailsWrites = false;
        game.Restart().Restart();

        Assert.Equal(InCloud, game.Profile.AccountBalance);
        Assert.Equal([77, OnDevice + Gift, null], Enumerable.Range(1, 3).Select(number => CoinsIn(game.OverruledFile(number))));

        game.AskToDeleteTheAccount().Press("Robin");
        Assert.Empty(Directory.GetFiles(game.Folder.Path, "*.overruled*"));
    }

    [Fact]
    public void ASaveThatCannotBeBackedUpIsNotReplaced()
    {
        WriteSave(game.CloudFile(), "elsewhere", 9000, InCloud);
        game.Cloud.FailsWrites = true;

        game.SignIn().Press("OverwriteButton");

        Assert.Equal((InCloud, InCloud, OnDevice), (game.Profile.AccountBalance, CoinsIn(game.CloudFile()), CoinsIn(game.AnonymousFile)));
    }

    [Theory]
    [InlineData("GoogleButton", "back")]
    [InlineData("FacebookButton", "back")]
    [InlineData("FacebookButton", "provider fails")]
    [InlineData("GoogleButton", "offline")]
    public void ASignInThatDoesNotWorkRestartsAndTouchesNoSave(string provider, string trouble)
    {
        var before = game.Profile;
        game.Get<NetworkStandIn>().IsOnline = trouble != "offline";
        game.Get<TestAccounts>().Failure = trouble == "provider fails" ? "Out of order" : null;

        game.OpenProviders().Press(provider);
        _ = trouble switch { "back" => game.Back(), "offline" => game.Tap("Robin"), _ => game };
        game.WaitUntil(() => game.Profile != before).Settle();

        Assert.Equal((false, OnDevice, null), (game.Profile.Connected, game.Profile.AccountBalance, CoinsIn(game.ConnectedFile)));
        Assert.Empty(game.Popups);
    }

    [Fact]
    public void ARewardOfNothingOpensNoPopupAndStaysOwed()
    {
        game.SetRemoteConfig("""{"authentication_reward_in_coins": 0}""").SignIn();
        Assert.Equal((true, false), (game.Profile.Connected, game.Profile.AuthenticationRewardGiven));
        Assert.Empty(game.Popups);

        game.SetRemoteConfig("{}").Press("AcceptTransactionButton");
        Assert.Equal(OnDevice + Gift, game.Profile.AccountBalance);
    }

    [Theory]
    [InlineData("{}", "GoogleButton FacebookButton CancelButton")]
    [InlineData("""{"authentication_enable_google": false}""", "FacebookButton CancelButton")]
    [InlineData("""{"authentication_enabled": false}""", "CancelButton")]
    public void OnlyAllowedProvidersAreOfferedAndBackLeavesTheGameRunning(string remoteConfig, string expected)
    {
        var profile = game.SetRemoteConfig(remoteConfig).Profile;

        game.Get<AskAuthPopupFlowEntity>().ShowAskConnection();
        Assert.Equal(expected.Split(), game.Settle().Buttons);

        Assert.Empty(game.Back().Settle().Popups);
        Assert.Same(profile, game.Profile);
    }

    [Fact]
    public void TheHomeScreenInvitesAtIntervals()
    {
        game.Profile.AuthenticationLaunchStepCounter = 0;
        game.SetRemoteConfig(
            """{"authentication_suggest_when_unlocking_level": 3, "authentication_suggest_at_launch_repetition_interval": 2}""");

        bool[] invited = [game.CanTap("GoogleButton"), game.Restart().CanTap("GoogleButton"), game.Restart().CanTap("GoogleButton")];

        Assert.Equal([true, false, true], invited);
    }

    [Theory]
    [InlineData("GoogleButton", "Sam")]
    [InlineData("FacebookButton", "CancelButton")]
    [InlineData("AppleButton", null)]
    public void NothingIsDeletedUnlessTheSameAccountSignsInAgain(string provider, string? answer)
    {
        game.Get<AppleSignInStandIn>().IsSupported = true;
        game.SignIn(provider).Press("AcceptTransactionButton").Restart();

        game.AskToDeleteTheAccount();
        if (answer != null)
        {
            game.Press(answer);
        }

        Assert.Equal((true, OnDevice + Gift), (game.Restart().Profile.Connected, game.Profile.AccountBalance));
        Assert.NotNull(CoinsIn(game.CloudFile(account: SignedInUser!.UserId)));
        Assert.DoesNotContain(game.Errors, error => error.StartsWith("Unhandled", StringComparison.Ordinal));
    }

    [Fact]
    public void ChoosingAnotherAccountToConfirmADeletionSaysSoAndIsNoFault()
    {
        game.SignIn().Press("AcceptTransactionButton").Restart();

        game.AskToDeleteTheAccount().Press("Sam").Settle();

        Assert.True(game.Shows(Texts.DeleteAccount.OtherAccount));
        Assert.Empty(game.Errors);
        Assert.Contains(
            game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains("another account", StringComparison.Ordinal));
    }

    [Fact]
    public void ADeletedProfileIsNeitherWrittenNorPushedAgain()
    {
        game.SignIn().Press("AcceptTransactionButton");
        var isDeleted = false;
        game.Get<AuthController>().DeleteAccount(() => isDeleted = true, _ => isDeleted = true, () => { });
        game.WaitUntil(() => game.CanTap("Robin")).Tap("Robin").WaitUntil(() => game.Profile.IsDeleted);

        // The account outlives its data, so the cloud would still take a push.
        game.Get<BackendAuthStandIn>().IsFailing = true;
        game.WaitUntil(() => isDeleted).Buy(coins: 7);

        Assert.NotNull(SignedInUser);
        Assert.Equal((null, null, null), (CoinsIn(game.ConnectedFile), CoinsIn(game.AnonymousFile), CoinsIn(game.CloudFile())));
    }

    [Fact]
    public void BackingOutOfTheSignInBeforeADeletionCancelsItAndIsNoFault()
    {
        game.SignIn().Press("AcceptTransactionButton");
        var outcome = "";
        game.Get<AuthController>().DeleteAccount(() => outcome = "deleted", _ => outcome = "failed", () => outcome = "cancelled");
        game.WaitUntil(() => game.CanTap("Robin")).Back().WaitUntil(() => outcome != "", what: "an answer");

        Assert.Equal("cancelled", outcome);
        Assert.False(game.Profile.IsDeleted);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnAnonymousPlayerIsDeletedWithoutAnyQuestionToTheBackend()
    {
        game.Get<NetworkStandIn>().IsOnline = false;
        var isDeleted = false;

        game.Get<AuthController>().DeleteAccount(() => isDeleted = true, _ => { }, () => { });

        Assert.True(isDeleted);
        Assert.Equal(0, game.Restart().Profile.HighestUnlockedLevel);
    }

    private IEnumerable<string> TextsOnDisk() => Directory.EnumerateFiles(game.Folder.Path, "*", SearchOption.AllDirectories)
        .Where(path => Path.GetExtension(path) is ".json" or ".previous")
        .Select(File.ReadAllText);
}
