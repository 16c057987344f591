using System.Globalization;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Grid;
using Avatar.Screens;
using Collections;
using EventManager.WordGame;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Popups;
using static Avatar.Entities.AvatarConfiguration;

namespace Leaderboard.Screens;

/// <summary>
/// The tournament's screen. On the first visit it explains itself; when a result waits it shows it, adds its cups, opens the
/// chests they cross and marks the result as seen. The view stays loaded while the player visits the shop or his avatar.
/// </summary>
public sealed class LeaderboardViewEntity(
    Lazy<LeaderBoardController> leaderBoardController,
    Lazy<AvatarViewEntity> avatarViewEntity,
    Lazy<LeaderboardHelpPopupFlowEntity> leaderboardHelpPopupEntity,
    Lazy<LeaderboardEndTournamentPopupFlowEntity> leaderboardEndTournamentPopupEntity,
    Lazy<LeaderboardUnlockChestPopupFlowEntity> leaderboardUnlockChestPopupEntity,
    Lazy<LeaderboardTutoToAvatarPopupFlowEntity> leaderboardTutoToAvatarPopupEntity,
    Lazy<IShowPopupFlowStream<LeaderboardPseudoChangeWithAvatarsPopupFlowEntity, LeaderboardPseudoChangePopupFlowExposer>>
        showPseudoChangeWithAvatarsPopupStream,
    CollectionUnitGivenStream collectionUnitGivenStream,
    AvatarConfiguration avatarConfiguration,
    IAvatarUserData avatarUserData,
    Localizer localizer,
    WordGameEventManager eventManager) : AddressableViewEntity<LeaderboardViewExposer>
{
    public const string LocalizationTableName = "UIText";
    public const int AvatarSpecialCount = 4;
    public const int AvatarTrophyCount = 12;
    public const int AvatarTrophyRarity = 999;

    public static LeaderboardViewEntity? DebugOptionsInstance { get; private set; }

    public override ViewEntityId Id => ViewEntityId.Leaderboard;

    public LeaderboardInfo CurrentInfo { get; private set; }

    protected override string Address => "Leaderboard/LeaderboardView";

    // What the result's payment gave along with the coins, still to be shown.
    private CreditedCups? creditedChests;

    private UserData UserData => CommonInjectables.UserData;

    /// <summary>Opens the screen on that snapshot; false when navigation refuses.</summary>
    public bool TryToGoTo(LeaderboardInfo info)
    {
        CurrentInfo = info;
        if (GoTo() != TransitionResult.Valid)
        {
            return false;
        }

        CommonInjectables.SfxController.PlayClick();
        return true;
    }

    public override void Open(ViewEntity? from)
    {
        ViewExposer.Screen.EventWalletGap.Active = eventManager.HasValue;
        base.Open(from);
    }

    public override void Close(ViewEntity to)
    {
        base.Close(to);
        DebugOptionsInstance = null;
    }

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        DebugOptionsInstance = this;
        if (!UserData.TournamentTutorialViewed)
        {
            leaderboardHelpPopupEntity.Value.DisplayPopup().Take(1).Subscribe(_ =>
            {
                UserData.TournamentTutorialViewed = true;
                InformOpenedValidationContinue();
                showPseudoChangeWithAvatarsPopupStream.Value.OnNext(Unit.Default);
            }).AddTo(Disposable);
            return;
        }

        if (CurrentInfo.State != LeaderboardState.HasResult)
        {
            InformOpenedValidationComplete();
            return;
        }

        ShowResultAsync().Forget();
    }

    /// <summary>The chests that the result's cups open, or null when it has none to give.</summary>
    public Observable<List<(AvatarReward[] Rewards, int ChestIndex)>?> CheckCupReward(LeaderboardChestsConfig chestsConfig)
    {
        var popup = leaderboardEndTournamentPopupEntity.Value;
        if (!popup.RewardToGive)
        {
            return Observable.Return<List<(AvatarReward[], int)>?>(null);
        }

        popup.RewardGiven();
        var info = popup.CurrentInfo;
        if (!info.HasValue)
        {
            return Observable.Return<List<(AvatarReward[], int)>?>(null);
        }

        var cup = info.ResultInfo.Reward.EventCurrency;
        var credited = creditedChests;
        creditedChests = null;
        return credited != null ? FlyCups(cup, credited.Chests) : ShowCupReward(cup, info.SeasonId ?? 0, chestsConfig);
    }

    /// <summary>Adds the cups, opens the chests they cross, flies the cups, and tells the chests once they have landed.</summary>
    public Observable<List<(AvatarReward[] Rewards, int ChestIndex)>?> ShowCupReward(int cup, int seasonId, LeaderboardChestsConfig chestsConfig) =>
        FlyCups(cup, CreditCups(cup, seasonId, chestsConfig));

    /// <summary>Adds the cups and opens the chests that they cross.</summary>
    private List<(AvatarReward[] Rewards, int ChestIndex)>? CreditCups(int cup, int seasonId, LeaderboardChestsConfig chestsConfig)
    {
        var list = leaderBoardController.Value.CreditCups(cup, seasonId, chestsConfig);
        if (list is { Count: > 0 })
        {
            Report(list);
        }

        return list;
    }

    private Observable<List<(AvatarReward[] Rewards, int ChestIndex)>?> FlyCups(int cup, List<(AvatarReward[] Rewards, int ChestIndex)>? list)
    {
        var view = ViewExposer;
        var flight = new AddCurrencyData(CurrencyType.EventAlt, cup)
        {
            StartPoint = view.List.TrophyStartPoint,
            EndPoint = view.TrophyAnimationEndpoint,
            Icon = Art.Trophy,
            NbItems = Math.Clamp(cup, 0, LeaderboardViewExposer.MaxTrophyAnimationCount),
            Delta = LeaderboardViewExposer.TrophyAnimationDelta,
            DurationForOneItem = LeaderboardViewExposer.TrophyAnimationDurationPerItem,
        };
        CommonInjectables.AnimateAddCurrencyStream.AnimateCurrency(flight);
        return Observable.Timer(flight.AnimationDuration).Select(_ => list);
    }

    /// <summary>The theme of an avatar as the analytics name it, from its English name whatever the language: "deep-sea".</summary>
    public string GetCategoryId(Category category, int theme) => category is Category.Special or Category.Trophy
        ? AvatarListCategoryExposer.ThemeName(localizer, category, theme, "en").ToLowerInvariant().Replace(' ', '-')
        : "";

    protected override bool ShouldReleaseWhenGoingTo(ViewEntity to) => to.Id is not (ViewEntityId.Shop or ViewEntityId.Avatar);

    protected override void InitializeController()
    {
    }

    private async Task ShowResultAsync()
    {
        var endPopup = leaderboardEndTournamentPopupEntity.Value;
        var result = CurrentInfo;
        var hadAnyUnlockedAvatars = avatarUserData.HasAnyAvatarsOrPieces();
        creditedChests = null;
        endPopup.Paying = () => creditedChests = new(CreditCups(result.ResultInfo.Reward.EventCurrency, result.SeasonId ?? 0, result.ChestsConfigs));
        try
        {
            await endPopup.DisplayPopup(CurrentInfo).NextAsync(Lifetime);
        }
        finally
        {
            endPopup.Paying = null;
        }

        var rewards = await CheckCupReward(CurrentInfo.ChestsConfigs).NextAsync(Lifetime);
        var goToAvatar = false;
        if (rewards is { Count: > 0 })
        {
            await leaderboardUnlockChestPopupEntity.Value.DisplayPopup(rewards).NextAsync(Lifetime);
            if (!hadAnyUnlockedAvatars)
            {
                await leaderboardTutoToAvatarPopupEntity.Value.DisplayPopup(ViewExposer).NextAsync(Lifetime);
                goToAvatar = true;
            }
        }

        // A refused mark has already sent the tournament into trouble, from which it comes back by itself.
        if (!endPopup.Failed)
        {
            leaderBoardController.Value.RefreshData(RefreshReason.ResultDisplayed);
            CurrentInfo = new LeaderboardInfo(CurrentInfo, LeaderboardState.ResultDisplayed, copyPeriodInfo: false);
        }

        InformOpenedValidationComplete();
        if (goToAvatar)
        {
            avatarViewEntity.Value.GoTo(ignorePause: true);
        }
    }

    private void Report(List<(AvatarReward[] Rewards, int ChestIndex)> list)
    {
        var specialTotal = avatarConfiguration.Avatars.Count(avatar => avatar.Category == Category.Special);
        var trophyTotal = avatarConfiguration.Avatars.Count(avatar => avatar.Category == Category.Trophy);
        foreach (var (rewards, chestIndex) in list)
        {
            foreach (var reward in rewards)
            {
                var avatar = reward.Avatar;
                var categoryId = GetCategoryId(avatar.Category, avatar.Theme);
                var trophy = avatar.Category == Category.Trophy;
                collectionUnitGivenStream.OnNext(new CollectionUnit(
                    chestIndex == 3 ? UpdateReason.AvatarTrophyChest : UpdateReason.AvatarSpecialChest,
                    WordGameEventType.Leaderboard,
                    rewards.Length,
                    string.Format(CultureInfo.InvariantCulture, "{0}.{1}", categoryId, avatar.OrderInTheme),
                    categoryId,
                    trophy ? AvatarTrophyRarity : avatar.OrderInTheme,
                    reward.Count,
                    trophy ? AvatarTrophyCount : AvatarSpecialCount,
                    specialTotal + trophyTotal,
                    specialTotal));
            }
        }
    }

    private sealed record CreditedCups(List<(AvatarReward[] Rewards, int ChestIndex)>? Chests);
}
