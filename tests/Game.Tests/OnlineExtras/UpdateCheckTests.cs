using AppUpdate;
using Engine.Storage;
using StandIns.Device;
using StandIns.Store;
using Tavrel.AppUpdate;

namespace Game.Tests.OnlineExtras;

public sealed class UpdateCheckTests : IDisposable
{
    private const string StorePage = "https://store.example/android/quillmoor";
    private const string Store = "com.android.vending";

    private GameDriver game = null!;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("120", 0, 120)]
    [InlineData("120\n", 0, 120)]
    [InlineData("120\r\n100\r\n", 100, 120)]
    [InlineData("100\n120", 100, 120)]
    [InlineData(" +7 \n", 0, 7)]
    public void ThePolicyReadsOneOrTwoCodesInEitherOrder(string text, int minimum, int target) =>
        Assert.Equal((minimum, target), AppUpdateHelper.Parse(text));

    [Theory]
    [InlineData(100, 90, 120, UpdateType.OptionalUpdateAvailable)]
    [InlineData(100, 101, 120, UpdateType.MandatoryUpdateAvailable)]
    [InlineData(120, 101, 120, UpdateType.NoUpdateAvailable)]
    public void ThePolicyAloneGivesTheFirstVerdict(int current, int minimum, int target, UpdateType verdict) =>
        Assert.Equal(verdict, AppUpdateHelper.GetPriority(current, minimum, target));

    [Fact]
    public void AMandatoryUpdateHasNoLaterButtonAndStaysAfterAVisitToTheStore()
    {
        Start("150\n200");

        Assert.Equal(["UpdateNeeded"], game.Popups);
        Assert.False(game.CanTap("LaterButton"));
        Assert.True(game.Get<UpdateNeededPopupFlowEntity>().IsMandatoryUpdate);
        game.Press("ContinueButton").Wait(1).Press("ContinueButton").Wait(1);
        Assert.Equal([StorePage, StorePage], game.Get<UrlOpener>().Opened);
        Assert.Equal(["UpdateNeeded"], game.Popups);

        Assert.Empty(game.Back().Settle().Popups);
        Assert.Equal(150, game.Get<Preferences>().GetInt(AppUpdateHelper.MandatoryVersionKey));
    }

    [Theory]
    [InlineData("ContinueButton", 1)]
    [InlineData("LaterButton", 0)]
    public void AnOptionalUpdateClosesEitherWay(string button, int visits)
    {
        // One number with a line feed is the target alone, as without it.
        Start("200\n");

        Assert.Equal(["UpdateNeeded"], game.Popups);
        Assert.False(game.Get<UpdateNeededPopupFlowEntity>().IsMandatoryUpdate);
        Assert.Empty(game.Press(button).Wait(1.1).Popups);
        Assert.Equal(visits, game.Get<UrlOpener>().Opened.Count);
    }

    [Fact]
    public void HomeWaitsForACheckStillUnderWayAndThenOffersWhatItFound()
    {
        Start("100");
        Assert.Empty(game.Popups);

        // Start-up no longer waits for the check: one that answers late is still offered at home.
        var pending = game.Get<PendingStoreUpdate>();
        var checking = new TaskCompletionSource();
        (pending.Settled, pending.ShouldGoToStore) = (checking.Task, UpdateType.OptionalUpdateAvailable);
        game.Profile.BadgeOverviewExplained = true;
        game.Press("BadgesButton").Back().Settle();
        Assert.Empty(game.Popups);

        checking.SetResult();
        Assert.Equal(["UpdateNeeded"], game.Settle().Popups);
    }

    [Fact]
    public void AKnownMinimumIsAnsweredAtOnceOfflineUntilAFailedReadForgetsIt()
    {
        using var folder = new TemporaryFolder();
        Start("150\n200", folder.Path);
        game.Back().Settle().Quit();

        game.Dispose();
        game = GameDriver.Start(new DriverOptions { DataDirectory = folder.Path, Offline = true });
        Assert.Equal(["UpdateNeeded"], game.Popups);
        Assert.True(game.Get<UpdateNeededPopupFlowEntity>().IsMandatoryUpdate);

        Assert.Empty(game.Back().Settle().Restart().Popups);
        Assert.False(game.Get<Preferences>().HasKey(AppUpdateHelper.MandatoryVersionKey));
    }

    [Fact]
    public void AStoreInstallAsksTheStoreWhichCanDownloadAnOptionalUpdateInTheBackground()
    {
        Start("200", beforeStart: starting =>
        {
            starting.Get<PackageManagerStandIn>().InstallerPackageName = "com.android.vending";
            var store = starting.Get<InAppUpdatesStandIn>();
            (store.UpdateAvailability, store.AvailableVersionCode) = (2, 200);
        });

        Assert.Empty(game.Popups);
        Assert.Equal((3, 3), (game.Get<InAppUpdatesStandIn>().UpdateAvailability, game.Get<InAppUpdatesStandIn>().InstallStatus));
    }

    [Theory]
    [InlineData("150\n200", null, 1, 0, 0, UpdateType.MandatoryUpdateAvailable | UpdateType.GoToStore, AppUpdateError.NoError)]
    [InlineData("100", null, 1, 0, 12, UpdateType.NoUpdateAvailable, AppUpdateError.NoError)]
    [InlineData("200", Store, 1, 0, 3, (UpdateType)82, AppUpdateError.ErrorApiNotAvailable)]
    [InlineData("150\n200", Store, 2, 120, 0, UpdateType.NoUpdateAvailable, AppUpdateError.NoError)]
    [InlineData("150\n200", Store, 2, 150, 0, UpdateType.MandatoryUpdateAvailable | UpdateType.GoToStore, AppUpdateError.NoError)]
    [InlineData("200", Store, 3, 0, 0, UpdateType.OptionalUpdateAvailable | UpdateType.DownloadComplete, AppUpdateError.NoError)]
    [InlineData("200", Store, 0, 0, 0, UpdateType.Error, AppUpdateError.NoError)]
    [InlineData("200", Store, 9, 0, 0, UpdateType.Error, AppUpdateError.ErrorUnknown)]
    public void TheStoreHasTheLastWordOnAnInstallOfItsOwn(
        string policy, string? installer, int availability, int offered, int error, UpdateType type, AppUpdateError code)
    {
        Start(policy, beforeStart: starting =>
        {
            var store = starting.Get<InAppUpdatesStandIn>();
            (store.UpdateAvailability, store.InstallStatus, store.AvailableVersionCode, store.Error) = (availability, 3, offered, error);
            starting.Get<PackageManagerStandIn>().InstallerPackageName = installer;
        });
        var check = new AppUpdateControllerAndroid(
            game.Get<AppUpdateHelper>(),
            game.Get<Platform.Store.IInAppUpdates>(),
            game.Get<Platform.Device.IPackageManager>(),
            game.Get<ApplicationSettings>(),
            game.Host.Loop,
            game.Host.Loop.Log);

        Assert.Equal(new UpdateResponse(type, code), game.Time.Await(check.AppUpdateCheck(immediateInstall: false)));
    }

    private void Start(string policy, string? folder = null, Action<GameDriver>? beforeStart = null) => game = GameDriver.Start(new DriverOptions
    {
        DataDirectory = folder,
        Profile = profile => profile.AtLevel(20),
        ConfigureServer = server => server with { VersionPolicies = new Dictionary<string, string> { ["com.tavrel.quillmoor"] = policy } },
        BeforeStart = beforeStart,
    });
}
