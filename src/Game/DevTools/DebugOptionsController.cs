using Ad.Controllers;
using Ad.Initialization;
using Authentification.Controllers;
using Authentification.Entities;
using Avatar.Entities;
using Backgrounds;
using Badges;
using DailyPuzzle;
using Engine.Storage;
using EventManager;
using EventManager.WordGame;
using ExpertMode;
using Leaderboard.Entities;
using Leaderboard.Streams;
using Platform.Device;
using Platform.SignIn;
using PlayerSettings;
using RewardPopups;
using Shop.Entities;
using Shop.NavigationEntities;
using Shop.Streams;
using Sounds.Controllers;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Tavrel.GameServices.User;

namespace DevTools;

/// <summary>The debug console's entry code, which no build ships, and the address of the video of its full-screen test.</summary>
public sealed record DebugConsoleSettings(string EntryCode, string TestVideoAddress);

/// <summary>
/// The game scene's side of the debug options: the services they need, the latest shop and remote configuration, and one operation
/// for each cheat, test popup and shortcut. While it lives, the options object reaches the scene through it.
/// </summary>
public sealed class DebugOptionsController(
    DebugOptions options,
    DebugConsoleSettings settings,
    ISpecialOfferService specialOfferService,
    IStopAdsService stopAdsService,
    CommonInjectables common,
    BadgesController badgesController,
    IShopConfigurationStream shopConfigurationStream,
    BackgroundExposer backgroundExposer,
    AdConfig adConfig,
    PurchaseCompletedPopupFlowEntity purchaseCompletedPopupEntity,
    ISceneLoaderStream sceneLoaderStream,
    IAdInitializationService initializationService,
    IUpdatePiggyBankButtonStream updatePiggyBankButtonStream,
    SimpleMessageNormalPriorityPopupFlowEntity simpleMessageNormalPriorityPopupFlowEntity,
    SimpleMessageHighPriorityPopupFlowEntity simpleMessageHighPriorityPopupFlowEntity,
    SimpleMessageExtremePriorityPopupFlowEntity simpleMessageExtremePriorityPopupFlowEntity,
    ExpertModeUnlockedPopupFlowEntity expertModeUnlockedPopupFlowEntity,
    WateringCanBuyPopupFlowEntity wateringCanBuyPopupFlowEntity,
    IPopupFlowManager<PopupFlowEntity, PopupFlowEntityId> popupFlowManager,
    ITeamService teamService,
    IUserService userService,
    IBackendAuth backendAuth,
    AuthController authController,
    MusicController musicController,
    NativeGoToSettings nativeGoToSettings,
    SupportMail supportMail,
    SupportSettings support,
    WallClock clock,
    Random random,
    IPushMessaging pushMessaging,
    IMoviePlayer moviePlayer,
    DataFolder dataFolder) : AbstractController<DebugOptionsController>
{
    private const int LoadingTestMilliseconds = 4000;
    private const string TestReward = "{\"c\":400,\"e\":20}";

    private readonly Subject<Unit> backStreamSubject = new();

    public ISpecialOfferService SpecialOfferService => specialOfferService;

    public IStopAdsService StopAdsService => stopAdsService;

    public CommonInjectables CommonInjectables => common;

    public BadgesController BadgesController => badgesController;

    public INavigationManager NavigationManager => common.NavigationManager;

    public IRemoteConfig? RemoteConfig { get; private set; }

    /// <summary>None until the shop has its first configuration.</summary>
    public ShopConfiguration? ShopConfig { get; private set; }

    /// <summary>This device's push-messaging token, empty when it could not be had; none until it has been asked for.</summary>
    public string? PushToken { get; private set; }

    public InterstitialConfig InterstitialConfig => adConfig.Get(common.UserData);

    public bool WateringCanHintPopupShown
    {
        get => common.UserData.WateringCanTutoDone;
        set => common.UserData.WateringCanTutoDone = value;
    }

    public bool WateringCanHintUnlocked
    {
        get => common.UserData.WateringCanUnlocked;
        set => common.UserData.WateringCanUnlocked = value;
    }

    internal DateTime Today => clock.Today;

    /// <summary>How many products the category holds; -1 for the categories of one product, and 0 before the shop is configured.</summary>
    public int GetProductCountByCategory(ShopProductCategory category) => category switch
    {
        ShopProductCategory.Bundles => ShopConfig?.Bundles.Count ?? 0,
        ShopProductCategory.Products => ShopConfig?.Products.Count ?? 0,
        ShopProductCategory.SpecialOffers => ShopConfig?.SpecialOffers.Count ?? 0,
        ShopProductCategory.WateringCanProducts => ShopConfig?.WateringCanProducts.Count ?? 0,
        ShopProductCategory.StopAds or ShopProductCategory.PiggyBank => -1,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
    };

    /// <summary>The product at a place from 1 of its category, or none; none as well before the shop is configured.</summary>
    public ProductBase? GetProductByCategoryAndNumber(ShopProductCategory category, int number)
    {
        static ProductBase? At<T>(IReadOnlyList<T> list, int number) where T : ProductBase =>
            number >= 1 && number <= list.Count ? list[number - 1] : null;

        if (!Enum.IsDefined(category))
        {
            throw new ArgumentOutOfRangeException(nameof(category), category, null);
        }

        return ShopConfig is not { } shop ? null : category switch
        {
            ShopProductCategory.Bundles => At(shop.Bundles, number),
            ShopProductCategory.Products => At(shop.Products, number),
            ShopProductCategory.SpecialOffers => At(shop.SpecialOffers, number),
            ShopProductCategory.WateringCanProducts => At(shop.WateringCanProducts, number),
            ShopProductCategory.StopAds => shop.StopAds,
            _ => shop.PiggyBank,
        };
    }

    /// <summary>Shows the purchase-completed popup as if the product had been bought; nothing is bought or granted.</summary>
    public void FakeDisplayProductPurchased(ProductBase? product, bool isStopAdsEnabled)
    {
        if (product == null)
        {
            Debug.LogError("Product is null when attempting to fake display product purchased");
            return;
        }

        var (showStopAds, piggyBankAmount) = product switch
        {
            ProductItem item => (!isStopAdsEnabled && item.ContainsStopAds, 0),
            ProductBundle => (false, 0),
            StopAds => (!isStopAdsEnabled, 0),
            SpecialOffer offer => (!isStopAdsEnabled && offer.ContainsStopAds, 0),
            PiggyBank => (false, (int)common.UserData.PiggyBankCurrentAmount.Value),
            _ => throw new ArgumentOutOfRangeException(nameof(product), product.GetType().Name, null),
        };
        purchaseCompletedPopupEntity.Display(product, piggyBankAmount, showStopAds).Subscribe();
    }

    public void Cheat7ConsecutiveDaysLogin() => SetDaysPlayed(clock.UtcNow.Date.AddDays(-1));

    public void CheatMissed7ConsecutiveDaysLogin() => SetDaysPlayed(clock.UtcNow.Date.AddDays(-2));

    public void UnlockMainLevel(int nbLevel)
    {
        common.UserData.UnlockMainLevel(nbLevel);
        common.UserData.LastPlayedMainLevel.Value = nbLevel;
        teamService.SetMemberLevelAsync(nbLevel, CancellationToken.None).Forget();
    }

    public void SetExperimentControl(AvailableTestValues experiment) =>
        Experiments.SetExperiment(experiment, ABCTest.Control, common.UserData);

    public void SetExperimentA(AvailableTestValues experiment) => Experiments.SetExperiment(experiment, ABCTest.TestA, common.UserData);

    public void SetExperimentB(AvailableTestValues experiment) => Experiments.SetExperiment(experiment, ABCTest.TestB, common.UserData);

    public void SetExperimentExcluded(AvailableTestValues experiment) =>
        Experiments.SetExperiment(experiment, ABCTest.None, common.UserData);

    public void ShowDailyBonusPopup(DailyBonusType dailyBonusType) =>
        common.Container.Resolve<DailyBonusPopupFlowEntity>().ShowDebugPopup(dailyBonusType);

    /// <summary>Has the tournament and the team react as to real trouble with their service.</summary>
    public void DebugServiceUpdate(ServiceUpdateReason reason) => common.Container.TryResolve<IServiceUpdateStream>()?.OnNext(reason);

    /// <summary>Leaves the player's team on the service, then has the team look again.</summary>
    public void QuitTeam() => QuitTeamAsync().Forget();

    public void ResetPiggyBankButtons() => updatePiggyBankButtonStream.OnNext((PiggyBankStatus.Locked, false, false));

    public void GoTo(ViewEntityId screen) => NavigationManager.GoTo(screen);

    /// <summary>Loads the start-up scene alone, which runs the whole start-up again.</summary>
    public void Reload() => sceneLoaderStream.LoadScene(new SceneData(SceneData.StartUpScene));

    /// <summary>Queues every bound popup of that id, the last bound first. The loading popup shows for four seconds.</summary>
    public void DisplayPopup(PopupFlowEntityId entityId)
    {
        if (entityId == PopupFlowEntityId.Loading)
        {
            ShowLoadingAWhile().Forget();
            return;
        }

        foreach (var entity in common.Container.Resolve<IEnumerable<PopupFlowEntity>>().Reverse().Where(entity => entity.Id == entityId))
        {
            popupFlowManager.Add(entity);
        }
    }

    /// <summary>Shows the way from the tournament to the avatars over the tournament's screen; elsewhere there is no row to show.</summary>
    public void OpenLeaderboardTutoToAvatarPopup()
    {
        if (NavigationManager.CurrentId == ViewEntityId.Leaderboard
            && common.Container.TryResolve<Leaderboard.Screens.LeaderboardViewEntity>() is { ViewExposer: { } screen })
        {
            common.Container.Resolve<Leaderboard.Popups.LeaderboardTutoToAvatarPopupFlowEntity>().DisplayPopup(screen).Subscribe();
        }
    }

    /// <summary>Shows the end of a made-up tournament, finished tenth of fifty players with ten points.</summary>
    public void OpenLeaderboardEndTournamentPopup()
    {
        var now = new DateTimeOffset(clock.UtcNow).ToUnixTimeSeconds();
        var season = new GetSeasonResponse(int.MinValue, 0, 0, [], "", true, "", now, now);
        var result = new LeaderboardResultInfo(50, new RankedScore("toto", 10, 10.0, TestReward), 1);
        common.Container.Resolve<Leaderboard.Popups.LeaderboardEndTournamentPopupFlowEntity>()
            .DisplayPopup(new LeaderboardInfo(season, result)).Subscribe();
    }

    /// <summary>Shows the end of a made-up league, which a nameless team finished second of fifty.</summary>
    public void OpenLeagueEndTournamentPopup()
    {
        var league = TeamLeague.TeamController.TeamLeagueInfo.WithResult(
            int.MinValue, 50, new RankedTeamScore("test", 2, 10.0, TestReward), MemberScoreStatus.Allowed, 10);
        var team = new TeamBasicInfo("", "", "", "", "", 0, 0, 0, "", default, default, 0);
        common.Container.Resolve<TeamLeague.LeagueEndPopupFlowEntity>()
            .DisplayPopup(new TeamLeague.TeamController.TeamInfo(team, "", league)).Subscribe();
    }

    public void OpenExpertModeUnlockedPopup() => expertModeUnlockedPopupFlowEntity.Display();

    public void DisplayWateringCanBuyPopup() => wateringCanBuyPopupFlowEntity.Display();

    public void OpenSimpleNormalPriorityMessage(string message) =>
        simpleMessageNormalPriorityPopupFlowEntity.DisplayMessage(new SimpleMessage("Coucou Normal", message)).Subscribe();

    public void OpenSimpleHighPriorityMessage(string message) =>
        simpleMessageHighPriorityPopupFlowEntity.DisplayMessage(new SimpleMessage("Coucou high", message)).Subscribe();

    public void OpenSimpleExtremePriorityMessage(string message) =>
        simpleMessageExtremePriorityPopupFlowEntity.DisplayMessage(new SimpleMessage("Coucou extreme", message)).Subscribe();

    public void ShowAskConnection() => common.Container.TryResolve<AskAuthPopupFlowEntity>()?.ShowAskConnection();

    public void SignOut()
    {
        if (backendAuth.CurrentUser != null)
        {
            backendAuth.SignOut();
        }

        Reload();
    }

    public void DeleteAccount() => authController.DeleteAccount(onComplete: Reload, onFailed: Debug.LogException, onCancel: () => { });

    /// <summary>Forgets the chosen avatar, here and on the player service, where the picture is blanked and the name kept.</summary>
    public void ResetSelectedAvatarToDefault()
    {
        common.Container.Resolve<Avatar.Contracts.IAvatarUserData>().LastKnownAvatar = "";
        userService.SetUserPictureIdAsync("", CancellationToken.None).Forget();
    }

    /// <summary>Opens one chest's avatars as a tournament's reward would, without giving them.</summary>
    public void ShowAvatarUnlocked(AvatarReward[] rewards, int chestLevel) => ShowAvatarUnlocked([(rewards, chestLevel)]);

    /// <summary>Opens the chests one after the other, as a tournament's rewards would, without giving them.</summary>
    public void ShowAvatarUnlocked(IReadOnlyList<(AvatarReward[] Rewards, int ChestLevel)> chests) =>
        common.Container.Resolve<Leaderboard.Popups.LeaderboardUnlockChestPopupFlowEntity>()
            .DisplayPopup(chests).Subscribe().AddTo(Disposable);

    public void EnableGreenScreen() => backgroundExposer.EnableGreenScreen();

    public void ShowSdkReport() => initializationService.ShowSdkReport();

    public void LogCurrentBackCommand() => backStreamSubject.OnNext(Unit.Default);

    /// <summary>Opens the mail program on a message to support that holds the whole profile.</summary>
    public void SendUserData() => supportMail.SendMail(support.Email, "User Data", common.UserData.GetJsonData());

    public void AndroidIntentGoTo() => nativeGoToSettings.GoToNotificationsSettings();

    public void FadeMusic() => musicController.FadeMusicToLow(10);

    /// <summary>Plays the test video, which lies in the data folder under its address's path with the slashes taken out.</summary>
    public void PlayFullScreenAd()
    {
        if (!Uri.TryCreate(settings.TestVideoAddress, UriKind.Absolute, out var address))
        {
            Debug.LogError($"settings.json: \"debugConsole.testVideoAddress\" is not an address: \"{settings.TestVideoAddress}\"");
            return;
        }

        moviePlayer.PlayFullScreen(dataFolder.PathOf(address.AbsolutePath.Replace("/", "", StringComparison.Ordinal)));
    }

    public void ScheduleNotificationIn30Seconds() =>
        common.Container.TryResolve<MobileNotification.MobileNotificationController>()?.Schedule(
            new(1, "Titre", "A notification from the debug console", TimeSpan.FromSeconds(30), "notification_icon", ""));

    public void ShowAchievementsUI()
    {
        if (common.Container.TryResolve<GooglePlayGames.IGooglePlayGamesController>() is { Enabled: true, Authenticated: true } games)
        {
            games.ShowAchievementsUI();
        }
    }

    public void ForceFatalError() => Environment.FailFast("Fatal error asked for from the debug console");

    /// <summary>Scores every day of this month before today with one to three stars, and today with none.</summary>
    public void NearlyCompleteDailyPuzzles()
    {
        var daily = common.Container.Resolve<DailyPuzzleHelper>();
        var today = clock.Today;
        for (var day = new DateTime(today.Year, today.Month, 1); day < today; day = day.AddDays(1))
        {
            daily.UpdateScore(day, random.Next(1, DailyPuzzleHelper.MaxStarCountPerDay + 1));
        }

        daily.UpdateScore(today, 0);
    }

    public override void Dispose()
    {
        options.Controller = null;
        base.Dispose();
    }

    protected override void InitializeController()
    {
        common.RemoteConfigStream.Values.Subscribe(config => RemoteConfig = config).AddTo(Disposable);
        shopConfigurationStream.Values.Subscribe(configuration => ShopConfig = configuration).AddTo(Disposable);
        backStreamSubject.WithLatestFrom(NavigationManager.States, (_, state) => state).Subscribe(_ => { }).AddTo(Disposable);
        FetchPushTokenAsync().Forget();
        options.Controller = this;
    }

    private async Task FetchPushTokenAsync()
    {
        try
        {
            PushToken = await pushMessaging.GetTokenAsync(Lifetime);
        }
        catch (PushMessagingException)
        {
            PushToken = "";
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Debug.LogException(failure);
            PushToken = "";
        }
    }

    private async Task QuitTeamAsync()
    {
        await teamService.QuitTeamAsync(Lifetime);
        if (!Lifetime.IsCancellationRequested)
        {
            common.Container.TryResolve<TeamLeague.TeamController>()?.RefreshData(TeamLeague.TeamController.RefreshReason.Debug);
        }
    }

    /// <summary>
    /// Adds an event that starts now and lasts a day, or three for a tournament. Forced, the player is registered to it at once,
    /// as if no event had been registered before.
    /// </summary>
    public void StartEvent(WordGameEventType type, WordGameEventTheme theme, bool forceCreation)
    {
        var id = new byte[16];
        random.NextBytes(id);
        var data = new EventData<WordGameEventType, WordGameEventTheme>(
            new Guid(id).ToString(), theme, type, clock.Now, type == WordGameEventType.Leaderboard ? 259200 : 86400);
        if (forceCreation)
        {
            ResetLastRegisteredEventDate();
        }

        common.Container.Resolve<IEventScheduleUpdater>().AddParticularEvent(data);
        if (forceCreation)
        {
            common.Container.Resolve<IWordGameEventUserData>().RegisterEvent(data);
        }
    }

    public void StopEvent() => common.Container.Resolve<IWordGameEventUserData>().ClearRegisterEvent();

    public void ResetLastRegisteredEventDate() => common.UserData.LastRegisteredEventDate = DateTime.UnixEpoch;

    /// <summary>Forgets every avatar won, and deals the chests' bags again.</summary>
    public void ClearAvatarUnlocked()
    {
        common.UserData.AvatarCount = "";
        common.Container.Resolve<Avatar.Contracts.IAvatarUserData>().Reset();
        common.Container.TryResolve<Avatar.Runtime.AvatarController>()?.FillBags();
        common.Container.Resolve<Avatar.Contracts.IAvatarsResetStream>().OnNext(Unit.Default);
    }

    private void SetDaysPlayed(DateTime lastDay)
    {
        common.UserData.LastDayPlayed = lastDay;
        common.UserData.ConsecutiveDaysPlayed = 6;
    }

    private async Task ShowLoadingAWhile()
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        try
        {
            common.Container.Resolve<LoadingPopupFlowEntity>().DisplayWithNetworkDelay(linked.Token);
            await common.Loop.Delay(TimeSpan.FromMilliseconds(LoadingTestMilliseconds), Lifetime);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            linked.Cancel();
        }
    }
}
