using System.ComponentModel;
using System.Globalization;
using System.Runtime.CompilerServices;
using BonusWords;
using Hints;
using Shop.Controllers;
using Tavrel.Performance;

namespace DevTools;

/// <summary>Which shop list the fake purchase display takes its product from.</summary>
public enum ShopProductCategory
{
    Bundles = 0,
    Products = 1,
    SpecialOffers = 2,
    WateringCanProducts = 3,
    StopAds = 4,
    PiggyBank = 5,
}

/// <summary>
/// The one set of options of the debug console, for the whole run. The console shows its public members that carry a category:
/// properties as values, methods as buttons. Whatever needs the game scene goes through the live debug controller, and does nothing,
/// or reads as a neutral value, while there is none.
/// </summary>
public sealed partial class DebugOptions(UserDataStore store, BoardLayoutSettings layout, DeviceCapability device) : INotifyPropertyChanged
{
    private int productNumberForFakeDisplayProductPurchased;
    private ShopProductCategory shopProductTypeForFakeDisplayProductPurchased;
    private PauseToken pauseToken;

    public event Action<object, string>? PropertyChangedCallback;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The debug controller of the game scene, while it lives.</summary>
    public DebugOptionsController? Controller { get; internal set; }

    /// <summary>Whether a change of the pending bonus words plays the gauge's animation.</summary>
    public bool AnimateBonusWordCountChange { get; set; }

    private UserData? Profile => Controller?.CommonInjectables.UserData;

    private Context? Scene => Controller?.CommonInjectables.Container;

    [DebugCategory("Experiment", SortPriority = 0)]
    public string ExperimentName => Profile is { } profile ? Experiments.GetExperimentName(profile) : "";

    [DebugCategory("General")]
    public string DeviceCategory => device.GetDeviceCategorySync()?.ToString() ?? "Not ready";

    [DebugCategory("General")]
    public string InterstitialCooldown =>
        Controller?.InterstitialConfig is { } config ? config.Cooldown.TotalSeconds.ToString("F0", CultureInfo.CurrentCulture) : "";

    [DebugCategory("General")]
    public string PostGameInterstitialFrequency =>
        Controller?.InterstitialConfig is { } config ? config.PostGame.Frequency.ToString("F0", CultureInfo.CurrentCulture) : "";

    [DebugCategory("General")]
    public void ReloadGame() => Controller?.Reload();

    [DebugCategory("OpenSimpleMessage")]
    public string? SimpleMessage { get; set; }

    [DebugCategory("OpenSimpleMessage")]
    public void OpenSimpleNormalPriorityMessage() => Controller?.OpenSimpleNormalPriorityMessage(SimpleMessage ?? "");

    [DebugCategory("OpenSimpleMessage")]
    public void OpenSimpleHighPriorityMessage() => Controller?.OpenSimpleHighPriorityMessage(SimpleMessage ?? "");

    [DebugCategory("OpenSimpleMessage")]
    public void OpenSimpleExtremePriorityMessage() => Controller?.OpenSimpleExtremePriorityMessage(SimpleMessage ?? "");

    /// <summary>While set, the profile changes only in memory.</summary>
    [DebugCategory("Save")]
    public bool DontSave { get => store.DontSave; set => store.DontSave = value; }

    [DebugCategory("Save")]
    public void RemoveLocalData() => RemoveFile(connected: false);

    [DebugCategory("Save")]
    public void RemoveConnectedData() => RemoveFile(connected: true);

    /// <summary>While set, finishing a main level goes on to the one after it, even below the highest level unlocked.</summary>
    [DebugCategory("Progression")]
    public bool AllowLockedPuzzleAccess { get; set; }

    [DebugCategory("Progression")]
    public void GoToLastLevel()
    {
        if (Controller is { } controller)
        {
            LevelSelection = controller.CommonInjectables.LevelDesign.NbLevel - 1;
        }
    }

    [DebugCategory("Progression")]
    public int LevelSelection
    {
        get => Profile is { } profile ? (int)profile.HighestUnlockedMainLevel.Value : 0;
        set => Controller?.UnlockMainLevel(value);
    }

    [DebugCategory("Progression")]
    public void ShowExpertModeUnlocked() => Controller?.OpenExpertModeUnlockedPopup();

    [DebugCategory("Main Puzzle")]
    public int GetMainPuzzlesCount => Controller?.CommonInjectables.LevelDesign.NbLevel ?? -1;

    [DebugCategory("Main Puzzle")]
    public void CompleteMainTutorialSteps() =>
        Profile?.MainTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.Main);

    [DebugCategory("Main Puzzle")]
    public void ResetMainTutorialSteps() => Profile?.MainTutorialStep.Value = 0;

    [DebugCategory("Main Puzzle")]
    public void ResetHighestUnlockedMainLevel() => ResetSave(GameSaveType.HighestUnlockedMainLevel);

    [DebugCategory("Main Puzzle")]
    public bool FirstBountyExplained { get => Profile?.FirstBountyExplained ?? false; set => Profile?.FirstBountyExplained = value; }

    [DebugCategory("Daily Puzzle")]
    public int GetDailyPuzzlesCount => Controller?.CommonInjectables.LevelDesign.NbDailyLevel ?? -1;

    [DebugCategory("Daily Puzzle")]
    public void ResetDailyLevelSave() => ResetSave(GameSaveType.DailyLevelSave);

    [DebugCategory("Daily Puzzle")]
    public void ResetDailyTutorialSteps() => Profile?.DailyTutorialStep.Value = 0;

    [DebugCategory("Daily Puzzle")]
    public bool DailyPuzzleTutorialDisplayed
    {
        get => Profile?.DailyPuzzleTutorialDisplayed ?? false;
        set => Profile?.DailyPuzzleTutorialDisplayed = value;
    }

    [DebugCategory("Daily Puzzle")]
    public bool DailyPuzzleUnlocked { get => Profile?.DailyPuzzleUnlocked ?? false; set => Profile?.DailyPuzzleUnlocked = value; }

    [DebugCategory("Tutorials")]
    public void ResetNavigationTutorial() => Profile?.NavigationTutorialShown = 0;

    [DebugCategory("Tutorials")]
    public void ResetExpertModeExplained() => Profile?.ExpertModeExplained = false;

    [DebugCategory("Hints")]
    public bool LetterHintLocked
    {
        get => Live<LetterHintController>()?.GetLetterHintLocked() ?? false;
        set => Live<LetterHintController>()?.SetLetterHintLocked(value);
    }

    [DebugCategory("Hints")]
    public bool LetterHintPopupShown
    {
        get => Live<LetterHintController>()?.GetLetterHintPopupShown() ?? false;
        set => Live<LetterHintController>()?.SetLetterHintPopupShown(value);
    }

    [DebugCategory("Hints")]
    public bool WateringCanHintPopupShown
    {
        get => Controller?.WateringCanHintPopupShown ?? false;
        set => Controller?.WateringCanHintPopupShown = value;
    }

    [DebugCategory("Hints")]
    public bool WateringCanHintUnlocked
    {
        get => Controller?.WateringCanHintUnlocked ?? false;
        set => Controller?.WateringCanHintUnlocked = value;
    }

    [DebugCategory("Bonus Words")]
    public bool SetAnimateBonusWordCountChange { get => AnimateBonusWordCountChange; set => AnimateBonusWordCountChange = value; }

    [DebugCategory("Bonus Words")]
    public int SetPendingBonusWordsFoundCount
    {
        get => Live<BonusWordsController>()?.PendingBonusWords ?? -1;
        set => Live<BonusWordsController>()?.DebugSetPendingBonusWords(value, AnimateBonusWordCountChange);
    }

    [DebugCategory("Bonus Words")]
    public bool FirstBonusWordFound { get => Profile?.FirstBonusWordFound ?? false; set => Profile?.FirstBonusWordFound = value; }

    [DebugCategory("Badges")]
    public int BonusWordsCount
    {
        get => Profile is { } profile ? profile.GetBonusWordsTotalCount(SelectedLocale(profile)) : 0;
        set
        {
            if (Controller is { CommonInjectables.UserData: { } profile } controller)
            {
                profile.SetBonusWordsTotalCount(SelectedLocale(profile), value);
                controller.BadgesController.DebugSetupBadge(value);
            }
        }
    }

    [DebugCategory("Badges")]
    public bool BadgeOverviewExplained { get => Profile?.BadgeOverviewExplained ?? false; set => Profile?.BadgeOverviewExplained = value; }

    [DebugCategory("Update")]
    public int SetLastSeenUpdateReward { get => Profile?.LastSeenUpdateReward ?? 0; set => Profile?.LastSeenUpdateReward = value; }

    [DebugCategory("Rating")]
    public bool GameRated { get => Profile?.GameRated ?? false; set => Profile?.GameRated = value; }

    [DebugCategory("Piggy Bank")]
    public void IncrementPiggyBankAmount()
    {
        if (Controller?.ShopConfig is { } shop && Live<PiggyBankController>() is { } piggyBank)
        {
            piggyBank.UpgradePiggyBankAmount(shop.PiggyBank);
        }
    }

    [DebugCategory("Piggy Bank")]
    public void ResetPiggyBank()
    {
        if (Controller is { ShopConfig: not null, CommonInjectables.UserData: { } profile } controller)
        {
            profile.PiggyBankPurchased = false;
            profile.PiggyBankUnlockTimestamp = Chrono.NowToSeconds();
            profile.PiggyBankCurrentAmount.Value = 0;
            controller.ResetPiggyBankButtons();
        }
    }

    [DebugCategory("Shop")]
    public ShopProductCategory ShopProductTypeForFakeDisplayProductPurchased
    {
        get => shopProductTypeForFakeDisplayProductPurchased;
        set
        {
            shopProductTypeForFakeDisplayProductPurchased = value;
            ProductNumberForFakeDisplayProductPurchased = 1;
        }
    }

    [DebugCategory("Shop")]
    public int MaxProductNumberForFakeDisplayProductPurchased =>
        Controller?.GetProductCountByCategory(shopProductTypeForFakeDisplayProductPurchased) ?? 0;

    /// <summary>Kept between 1 and the number of products of the category; -1 for the categories of one product.</summary>
    [DebugCategory("Shop")]
    public int ProductNumberForFakeDisplayProductPurchased
    {
        get => productNumberForFakeDisplayProductPurchased =
            Math.Min(Math.Max(productNumberForFakeDisplayProductPurchased, 1), MaxProductNumberForFakeDisplayProductPurchased);
        set => productNumberForFakeDisplayProductPurchased = Math.Min(Math.Max(value, 1), MaxProductNumberForFakeDisplayProductPurchased);
    }

    [DebugCategory("Shop")]
    public bool IsStopAdsEnabledForFakeDisplayProductPurchased { get; set; }

    [DebugCategory("Shop")]
    public bool StopAdsPurchased => Profile?.ADRemovalEnabled.Value ?? false;

    [DebugCategory("Shop")]
    public void DisplayStopAdsPopup() => Controller?.StopAdsService.DisplayStopAdsPopup();

    [DebugCategory("Shop")]
    public void DisplayWateringCanBuyPopup() => Controller?.DisplayWateringCanBuyPopup();

    [DebugCategory("Shop")]
    public void DisplaySpecialOffer1() => Controller?.SpecialOfferService.DisplaySpecialOffer(0);

    [DebugCategory("Shop")]
    public void DisplaySpecialOffer2() => Controller?.SpecialOfferService.DisplaySpecialOffer(1);

    [DebugCategory("Shop")]
    public void DisplaySpecialOffer3() => Controller?.SpecialOfferService.DisplaySpecialOffer(2);

    [DebugCategory("Shop")]
    public void DisplaySpecialOffer4() => Controller?.SpecialOfferService.DisplaySpecialOffer(3);

    [DebugCategory("Shop")]
    public void DisplaySpecialOffer5() => Controller?.SpecialOfferService.DisplaySpecialOffer(4);

    [DebugCategory("Shop")]
    public void DisplaySpecialOffer6() => Controller?.SpecialOfferService.DisplaySpecialOffer(5);

    [DebugCategory("Shop")]
    public void DisplayFakeProductPurchased()
    {
        if (Controller is { } controller)
        {
            var product = controller.GetProductByCategoryAndNumber(
                shopProductTypeForFakeDisplayProductPurchased, ProductNumberForFakeDisplayProductPurchased);
            controller.FakeDisplayProductPurchased(product, IsStopAdsEnabledForFakeDisplayProductPurchased);
        }
    }

    /// <summary>Holds the navigator; a second pause while the first holds does nothing, so that one unpause always frees it.</summary>
    [DebugCategory("Navigation")]
    public void Pause()
    {
        if (pauseToken.IsValid)
        {
            return;
        }

        pauseToken = Controller?.NavigationManager is { } navigator ? navigator.Pause("DebugOption") : default;
    }

    [DebugCategory("Navigation")]
    public void Unpause()
    {
        if (pauseToken.IsValid)
        {
            Controller?.NavigationManager.TryToResume(pauseToken);
        }

        pauseToken = default;
    }

    [DebugCategory("Navigation")]
    public void LogPaused()
    {
    }

    [DebugCategory("Navigation")]
    public PopupFlowEntityId PopupToDisplay { get; set; }

    [DebugCategory("Navigation")]
    public void DisplayPopup() => Controller?.DisplayPopup(PopupToDisplay);

    [DebugCategory("Authentication")]
    public void SignOut() => Controller?.SignOut();

    [DebugCategory("Authentication")]
    public void DeleteAccount() => Controller?.DeleteAccount();

    [DebugCategory("Authentication")]
    public void ShowHomeAuthPopup() => Controller?.ShowAskConnection();

    [DebugCategory("Authentication")]
    public void ResetAuthLaunchStep()
    {
        if (Profile is { } profile)
        {
            profile.AuthenticationLaunchStepCounter = 0;
            ReloadGame();
        }
    }

    [DebugCategory("Logs")]
    public void ShowAdReport() => Controller?.ShowSdkReport();

    [DebugCategory("Logs")]
    public void LogCurrentBackCommand() => Controller?.LogCurrentBackCommand();

    [DebugCategory("Logs")]
    public void SendUserData() => Controller?.SendUserData();

    [DebugCategory("Tests")]
    public void FadeMusic() => Controller?.FadeMusic();

    [DebugCategory("Tests")]
    public void EnableGreenScreen() => Controller?.EnableGreenScreen();

    [DebugCategory("Tests")]
    public void PlayFullScreenAd() => Controller?.PlayFullScreenAd();

    [DebugCategory("Tests")]
    public void ScheduleNotificationIn30Seconds() => Controller?.ScheduleNotificationIn30Seconds();

    [DebugCategory("Tests")]
    public void TestFatalError() => Controller?.ForceFatalError();

    [DebugCategory("Notifications")]
    public void GoToAppNotificationSettings() => Controller?.AndroidIntentGoTo();

    [DebugCategory("Google Play Games")]
    public void ShowAchievementsUI() => Controller?.ShowAchievementsUI();

    [DebugCategory("Google Play Games")]
    public void Cheat7ConsecutiveDaysLogin() => Controller?.Cheat7ConsecutiveDaysLogin();

    [DebugCategory("Google Play Games")]
    public void CheatMissed7ConsecutiveDaysLogin() => Controller?.CheatMissed7ConsecutiveDaysLogin();

    [DebugCategory("Google Play Games")]
    public void NearlyCompleteDailyPuzzles() => Controller?.NearlyCompleteDailyPuzzles();

    public void OnPropertyChanged([CallerMemberName] string propertyName = "")
    {
        PropertyChangedCallback?.Invoke(this, propertyName);
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    private static Language SelectedLocale(UserData profile) => profile.Language;

    private T? Live<T>() where T : class => Scene?.TryResolve<T>();

    private void RemoveFile(bool connected)
    {
        var path = store.GetPath(connected);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private void ResetSave(GameSaveType type)
    {
        if (Controller is { CommonInjectables.UserData: { } profile } controller)
        {
            profile.SetSaveData(new GameSave(type, controller.Today, 0));
        }
    }
}

/// <summary>The heading under which the debug console lists a member.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DebugCategoryAttribute(string category) : Attribute
{
    public string Category => category;

    /// <summary>Lower comes first; members without one keep their order.</summary>
    public int SortPriority { get; init; } = int.MaxValue;
}
