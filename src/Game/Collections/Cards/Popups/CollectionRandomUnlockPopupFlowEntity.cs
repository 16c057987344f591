using Ad.Services.Rewarded;
using EventManager.WordGame;
using Sounds.Enums;

namespace Collections;

/// <summary>
/// Pays for a drawn pack as soon as it is queued: its price, a duplicate token for each duplicate, and the news of each card for
/// analytics. Then it shows the pack card after card, and offers a video that doubles it.
/// </summary>
public sealed class CollectionRandomUnlockPopupFlowEntity(
    CollectiblesController collectiblesController,
    CollectibleCategoryRewardStream collectibleCategoryRewardStream,
    CollectionUnitGivenStream collectionUnitGivenStream,
    CollectionRefreshListStream collectionRefreshListStream) : PopupFlowEntity<CollectionRandomUnlockPopupFlowExposer>
{
    public const string AdRewardedPlacement = "Collection";

    /// <summary>What the doubling video is worth, as the ad network is told: one more pack.</summary>
    public static readonly Reward PackReward = new(1, "cardPack");

    private bool rewardClaimed;

    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionRandomUnlock;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Collection/RandomUnlockPopup";

    private PopupFlowEntityDataDelegate<Data> DataDelegate => field ??= new(this);

    /// <summary>Queues the pack. When it closes the unclaimed rewards are counted again; the answer is whether the video was watched.</summary>
    public Observable<bool> DisplayRandomUnlockPopup(CollectibleReward[] items, int cost, CurrencyType currency, UpdateReason reason)
    {
        // The cards, their price and the duplicates' tokens reach the file in one write, before the pack shows: a crash between
        // two writes would leave the price to buy the pack again.
        if (reason == UpdateReason.CollectibleWelcomePack)
        {
            CommonInjectables.UserData.CollectionWelcomePackGiven = true;
        }

        ItemUnlocked(items, currency, cost, reason);
        CommonInjectables.UserData.Write();
        return DataDelegate.Display(new Data(cost, currency, reason, items)).Select(_ =>
        {
            var unrewarded = collectiblesController.CheckUnrewardedCategories(-1);
            CommonInjectables.UserData.CollectibleUnclaimedRewardCount = unrewarded;
            collectibleCategoryRewardStream.RewardToClaim(unrewarded);
            return rewardClaimed;
        });
    }

    /// <summary>Whether the video that doubles the pack was watched to the end.</summary>
    public async Task<bool> RewardedProcess(CancellationToken cancellationToken) =>
        await CommonInjectables.RewardedVideos.WatchAsync(RewardedVideoPlacement.Collection, PackReward, cancellationToken);

    /// <summary>Pays for a drawn pack. A price that can no longer be paid credits nothing.</summary>
    public void ItemUnlocked(CollectibleReward[] items, CurrencyType currencyType, int cost, UpdateReason reason)
    {
        var currencies = CommonInjectables.CurrenciesCurrentValueController;
        if (!currencies.TryTransaction(currencyType, reason, -cost))
        {
            Debug.LogException(new InvalidOperationException("ItemUnlocked but cannot succeed transaction"));
            return;
        }

        var unlocked = false;
        foreach (var item in items.Where(item => item.HasValue))
        {
            if (item.IsDuplicate)
            {
                currencies.AddTransaction(CurrencyType.EventAlt, reason, 1);
                continue;
            }

            collectionUnitGivenStream.OnNext(new CollectionUnit(
                reason,
                WordGameEventType.Collection,
                items.Length,
                item.Category.CategoryId,
                (int)item.Collectible.Quality,
                item.Count,
                SaveData.RaritiesCount,
                collectiblesController.GetItemsCount(true),
                collectiblesController.GetItemsCount(false)));
            unlocked |= item.Count == -1;
        }

        if (unlocked)
        {
            collectiblesController.UpdateCategoriesVisibility();
        }
    }

    protected override void ConfigureExposer(PopupFlowToken token, CollectionRandomUnlockPopupFlowExposer exposer)
    {
        var data = DataDelegate.GetConfigureData(token);
        exposer.ConfigureRandomDraw(data.UnlockedItems);
        exposer.ViewInCompletedPlayableAssetData.EvaluateFirstFrame();

        // A pack won by a video is not doubled again, and the board's card has nothing to double.
        exposer.DoubleRewardedButton.Active = data.UpdateReason is not (UpdateReason.RewardedVideo or UpdateReason.CollectibleFromGameboard)
            && CommonInjectables.AdService.RewardedReady.CurrentValue;
        rewardClaimed = false;
    }

    protected override async Task LivingLoop(CollectionRandomUnlockPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var input = CommonInjectables.NavigationBlockedStream;
        var blocked = false;
        try
        {
            var data = DataDelegate.GetLivingLoopData(token);
            input.BlockNavigation(true);
            blocked = true;
            if (data.HasValue)
            {
                await ShowCardsAsync(exposer, data.UnlockedItems, cancellationToken);
            }

            CommonInjectables.SfxController.PlaySfx(Sfx.ChestOpening);
            await exposer.ViewInCompletedPlayableAssetData.PlayThenWhilePlayingAsync(cancellationToken);
            if (data.HasValue)
            {
                collectionRefreshListStream.OnNext(data.UnlockedItems.Any(item => item.IsDuplicate));
            }

            input.BlockNavigation(false);
            blocked = false;
            var pressed = await WaitForButton(token, exposer.ConfirmButton, exposer.DoubleRewardedButton);
            if (pressed == exposer.DoubleRewardedButton)
            {
                input.BlockNavigation(true);
                blocked = true;
                rewardClaimed = await RewardedProcess(cancellationToken);
            }
        }
        finally
        {
            if (blocked)
            {
                input.BlockNavigation(false);
            }

            DataDelegate.RemoveData(token);
        }

        await Close(token);
    }

    private async Task ShowCardsAsync(CollectionRandomUnlockPopupFlowExposer exposer, CollectibleReward[] items, CancellationToken cancellationToken)
    {
        var slots = exposer.Items.Count;
        var shown = Math.Min(slots, items.Length);
        var reverse = exposer.ReverseOrderOfDataAndAnimations;
        for (var i = reverse ? shown - 1 : 0; reverse ? i >= 0 : i < shown; i += reverse ? -1 : 1)
        {
            var slot = exposer.Items[i];
            slot.FadeLight.Play();
            slot.UnlockSimple.EvaluateFirstFrame();
            slot.UnlockSimple.Play();
            CommonInjectables.SfxController.PlaySfx(Sfx.AddStar);
            await CommonInjectables.Loop.Delay(exposer.DelayBetweenCards, cancellationToken);
        }
    }

    /// <summary>A pack to show and pay for; the default one, without a value, shows and pays nothing.</summary>
    public readonly record struct Data(int DrawCost, CurrencyType CurrencyType, UpdateReason UpdateReason, CollectibleReward[] UnlockedItems)
    {
        public bool HasValue { get; } = true;
    }
}
