using Collectibles.Behaviours;
using EventManager.WordGame;

namespace Collections;

/// <summary>
/// The heart of the card collection: it unlocks and reveals categories, fills the bags, draws packs (helped along while the
/// collection is nearly empty) and answers the screens' questions about completion.
/// </summary>
public sealed partial class CollectiblesController(
    CommonInjectables commonInjectables,
    HomeViewExposer homeViewExposer,
    AllCollectiblesRandomBag allCollectiblesRandomBag,
    UnlockedCollectiblesRandomBag unlockedCollectiblesRandomBag,
    NotOwnedCollectiblesRandomBag notOwnedCollectiblesRandomBag,
    ICollectiblesUserData collectiblesUserData,
    WordGameEventManager eventManager,
    CollectiblesConfiguration collectiblesConfiguration,
    CollectionGeneralConfiguration collectionGeneralConfiguration,
    CollectionConversionTable collectionConversionTable,
    CollectionTransitionStream collectionTransitionStream,
    CollectibleCategoryRewardStream collectibleCategoryRewardStream,
    Lazy<CollectionViewEntity> collectionViewEntity) : AbstractController<CollectiblesController>
{
    public const float CheatingDrawRatio = 0.5f;
    public const float CheatingDrawThreshold = 0.1f;
    public const int CheatingDrawWelcomePack = 1;

    /// <summary>The price of a random pack in event currency; 0 until the configuration has been read.</summary>
    public int RandomDrawCost { get; set; }

    public int RandomDrawAmount { get; set; }

    private UserData UserData => commonInjectables.UserData;

    private IEnumerable<CollectibleCategory> Categories => collectiblesConfiguration.Categories;

    /// <summary>Draws a pack from the unlocked categories. Empty rewards stand for draws that found nothing.</summary>
    public CollectibleReward[] UnlockCollectibles(int count, bool welcomePack)
    {
        var (done, total) = GetCompletedCollectibles();
        var rewards = new CollectibleReward[Math.Max(count, 0)];
        var i = 0;
        var k = 0;
        if ((float)done / total <= CheatingDrawThreshold)
        {
            k = (int)(count * CheatingDrawRatio);
            var match = welcomePack ? OneStarCheatingDraw : (Func<CollectibleItem, bool>)MatchCheatingDraw;
            i = DrawBiased(rewards, i, k, match, welcomePack ? null : OneStarCheatingDraw);
        }

        if (welcomePack)
        {
            i = DrawBiased(rewards, i, k + CheatingDrawWelcomePack, ThreeStarCheatingDraw, null);
        }

        for (; i < count; i++)
        {
            rewards[i] = Keep(unlockedCollectiblesRandomBag.Draw());
        }

        return rewards;
    }

    /// <summary>Draws a duplicates pack among the cards that the player does not own yet.</summary>
    public CollectibleReward[] UnlockNotOwnedCollectibles(int count)
    {
        // A category revealed after the last reachable card was completed has not entered the bag that this emptied.
        if (notOwnedCollectiblesRandomBag.Collectibles.Count == 0)
        {
            notOwnedCollectiblesRandomBag.Fill();
        }

        var rewards = new CollectibleReward[Math.Max(count, 0)];
        for (var i = 0; i < count; i++)
        {
            rewards[i] = Keep(notOwnedCollectiblesRandomBag.Draw());
        }

        return rewards;
    }

    /// <summary>Reveals the categories that enough complete ones call for, after a pack completed a card.</summary>
    public void UpdateCategoriesVisibility()
    {
        var completed = CheckCompletedCategories();
        var popup = false;
        foreach (var category in Categories)
        {
            if (!collectiblesUserData.GetCategoryVisible(category.CategoryId) && category.IsVisible
                && category.CategoryCountToReveal <= completed)
            {
                collectiblesUserData.SetCategoryVisible(category.CategoryId, category.CategoryIndex, true);
                popup |= collectiblesUserData.GetCategoryUnlocked(category.CategoryId);
            }
        }

        if (popup)
        {
            UserData.IsCollectionCategoriesRevealedOrUnlockedPopupRequired = true;
        }
    }

    public void WriteCategoryRewarded(string categoryId, int categoryIndex) =>
        collectiblesUserData.SetCategoryRewarded(categoryId, categoryIndex, true);

    /// <summary>Complete categories whose reward is not yet taken, but for one; -1 leaves none out.</summary>
    public int CheckUnrewardedCategories(int excludedCategoryIndex) => Categories.Count(category =>
        category.CategoryIndex != excludedCategoryIndex && CheckCategoryCompleted(category)
        && !collectiblesUserData.GetCategoryRewarded(category.CategoryId));

    /// <summary>Whether every card of the unlocked, revealed categories is complete.</summary>
    public bool IsCollectionComplete()
    {
        foreach (var category in Categories.Where(IsOpen))
        {
            for (var position = 0; position < SaveData.RaritiesCount; position++)
            {
                var count = collectiblesUserData.GetCollectibleCount(category.CategoryId, position);
                if (count >= category.Items[position].CountToUnlock)
                {
                    collectiblesUserData.SetCollectibleCount(category.CategoryId, category.CategoryIndex, position, -1);
                }
                else if (count >= 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The cards of the open categories, and of the others too when <paramref name="total"/>.</summary>
    public int GetItemsCount(bool total) => Categories.Sum(category => IsOpen(category) || total ? SaveData.RaritiesCount : 0);

    /// <summary>Complete cards over all cards, in the open categories.</summary>
    public (int Completed, int Total) GetCompletedCollectibles()
    {
        var open = Categories.Where(IsOpen).ToList();
        var completed = open.Sum(category =>
            Enumerable.Range(0, SaveData.RaritiesCount).Count(position => IsComplete(category, position)));
        return (completed, open.Count * SaveData.RaritiesCount);
    }

    public int CheckCompletedCategories() => Categories.Count(CheckCategoryCompleted);

    public bool CheckCategoryCompleted(CollectibleCategory category) =>
        Enumerable.Range(0, SaveData.RaritiesCount).All(position => IsComplete(category, position));

    public void FillBags()
    {
        allCollectiblesRandomBag.Fill();
        unlockedCollectiblesRandomBag.Fill();
        notOwnedCollectiblesRandomBag.Fill();
    }

    /// <summary>Unlocks by level and reveals by complete categories. The profile asks for the popup when a change may show.</summary>
    public void UpdateCategoriesUnlockAndVisibility(bool checkReveal)
    {
        var completed = CheckCompletedCategories();
        var level = Math.Max((float)UserData.HighestUnlockedMainLevel.Value, UserData.HighestUnlockedExpertLevel.Value);
        var popup = false;
        foreach (var category in Categories)
        {
            var (id, index) = (category.CategoryId, category.CategoryIndex);
            var reveal = category.IsVisible && category.CategoryCountToReveal <= completed;
            var reachable = level >= category.UnlockLevel;
            if (!collectiblesUserData.CheckCategoryExisting(id))
            {
                collectiblesUserData.CreateCategoryItem(id, index, new sbyte[SaveData.RaritiesCount], false, reachable, reveal, write: true);
                popup |= checkReveal && reachable && reveal;
                continue;
            }

            for (var position = 0; position < SaveData.RaritiesCount; position++)
            {
                if (collectiblesUserData.GetCollectibleCount(id, position) >= category.Items[position].CountToUnlock)
                {
                    collectiblesUserData.SetCollectibleCount(id, index, position, -1);
                }
            }

            if (reachable && !collectiblesUserData.GetCategoryUnlocked(id))
            {
                collectiblesUserData.SetCategoryUnlocked(id, index, true);
                popup |= checkReveal && (reveal || collectiblesUserData.GetCategoryVisible(id));
            }

            if (reveal && !collectiblesUserData.GetCategoryVisible(id))
            {
                collectiblesUserData.SetCategoryVisible(id, index, true);
                popup |= checkReveal && (reachable || collectiblesUserData.GetCategoryUnlocked(id));
            }
        }

        UserData.IsCollectionCategoriesRevealedOrUnlockedPopupRequired |= popup;
    }

    /// <summary>The announcement of a collection event that the player has not seen, or null.</summary>
    public Observable<bool>? CheckCollectionEvent()
    {
        if (!CollectionEvents.IsCollection(eventManager.Value) || !UserData.CollectiblesUnlocked.Value
            || string.Equals(UserData.LastSeenCollectionEvent, eventManager.Value.OccurrenceKey(), StringComparison.Ordinal))
        {
            return null;
        }

        return commonInjectables.Container.Resolve<CollectionEventPopupFlowEntity>().DisplayPopup(default);
    }

    protected override void InitializeController()
    {
        Init();
        var checkReveal = UserData.NewCollectiblesConverted || TransitionToNewSave();
        Navigation();
        UpdateCategoriesUnlockAndVisibility(checkReveal);
        FillBags();
        ShowAlertBubbles();
    }

    // On the home screen's button and on the header's event wallet, the two ways into the collection.
    private void ShowAlertBubbles()
    {
        foreach (var button in new Node[] { homeViewExposer.CollectionButton, commonInjectables.HeaderExposer.EventWalletButton.Button })
        {
            button.Attach(new CollectionAlertBubbleBehaviour(button)).Init(
                commonInjectables.CurrencyUpdateStream,
                collectibleCategoryRewardStream,
                UserData,
                eventManager,
                collectionGeneralConfiguration,
                this);
        }
    }

    private void Init() => commonInjectables.RemoteConfigStream.Values.Take(1).Subscribe(config =>
    {
        RandomDrawCost = config.GetInt("collectibles_random_draw_cost");
        RandomDrawAmount = config.GetInt("collectibles_random_draw_amount");
    }).AddTo(Disposable);

    private void Navigation()
    {
        var header = commonInjectables.HeaderExposer;
        header.EventWalletButton.Button.Clicked.Where(_ => eventManager.CurrentType == WordGameEventType.Collection)
            .Merge(homeViewExposer.CollectionButton.Clicked)
            .Subscribe(_ =>
            {
                if (collectionViewEntity.Value.GoTo() == TransitionResult.Valid)
                {
                    commonInjectables.SfxController.PlayClick();
                }
            })
            .AddTo(Disposable);
    }

    private int DrawBiased(
        CollectibleReward[] rewards, int i, int until, Func<CollectibleItem, bool> match, Func<CollectibleItem, bool>? fallback)
    {
        while (i < until && i < rewards.Length)
        {
            var reward = unlockedCollectiblesRandomBag.DrawCheating(match, fallback);
            rewards[i] = reward;
            if (!reward.HasValue)
            {
                // The plain draws that follow take this place.
                break;
            }

            Keep(reward);
            i++;
        }

        return i;
    }

    // A card that a draw completes can no longer come out of a duplicates pack.
    private CollectibleReward Keep(CollectibleReward reward)
    {
        if (reward.IsUnlocked)
        {
            notOwnedCollectiblesRandomBag.Remove(reward.Collectible);
        }

        return reward;
    }

    private bool MatchCheatingDraw(CollectibleItem card) =>
        card.Quality is ItemQuality.OneStar or ItemQuality.TwoStars
        && collectiblesUserData.GetCollectibleCount(card.CategoryId, (int)card.Quality) > 0;

    private static bool OneStarCheatingDraw(CollectibleItem card) => card.Quality == ItemQuality.OneStar;

    private static bool ThreeStarCheatingDraw(CollectibleItem card) => card.Quality == ItemQuality.ThreeStars;

    private bool IsOpen(CollectibleCategory category) =>
        collectiblesUserData.GetCategoryUnlocked(category.CategoryId) && collectiblesUserData.GetCategoryVisible(category.CategoryId);

    private bool IsComplete(CollectibleCategory category, int position) =>
        collectiblesUserData.GetCollectibleCount(category.CategoryId, position) == -1;
}
