using Sounds.Enums;

namespace Collections;

/// <summary>A popup whose one button, or back, takes coins that fly to its own copy of the wallet.</summary>
public abstract class CollectionCoinsPopupFlowExposer : WalletPopupFlowExposer
{
    public ChunkyButton CloseButton { get; } = Kit.PrimaryButton(Texts.Collection.Collect);

    /// <summary>"+250" and a coin.</summary>
    public Label RewardText { get; } = new(default, Theme.Amount);

    public AmountLabel WalletText => Wallet.Value;

    public Node WalletCoin => Wallet.Currency;

    public void Configure(int amount) => RewardText.Text = TextContent.Markup($"+{amount} <sprite name=\"coin\">");
}

public sealed class CollectionCategoryRewardPopupFlowExposer : CollectionCoinsPopupFlowExposer
{
    public CollectionCategoryRewardPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.RewardTitle)
    {
        new Row(Theme.SmallGap).With(CategoryCards),
        CategoryName,
        Kit.Body(Texts.Collection.RewardBody),
        RewardText,
        CloseButton,
    });

    public IReadOnlyList<Image> CategoryCards { get; } = [.. Enumerable.Range(0, SaveData.RaritiesCount).Select(_ => new Image(null, 70))];

    public Label CategoryName { get; } = Kit.Heading();

    public void Configure(CollectibleCategoryExposer? category, int reward)
    {
        Configure(reward);
        CategoryName.Text = category?.DisplayName;
        foreach (var (index, card) in CategoryCards.Index())
        {
            card.Picture = category?.Model.Items?.ElementAtOrDefault(index).Image;
        }
    }
}

public sealed class CollectionGiveCoinsPopupFlowExposer : CollectionCoinsPopupFlowExposer
{
    public CollectionGiveCoinsPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.CompleteTitle)
    {
        Kit.Illustration(Art.DuplicateToken, 120),
        Kit.Body(Texts.Collection.CompleteBody),
        RewardText,
        CloseButton,
    });
}

/// <summary>
/// How both coin popups end: back counts as the button, the payment is made on the way out, and the popup waits for the coins
/// to land before it closes.
/// </summary>
public abstract class CollectionCoinsPopupFlowEntity<TExposer, TData> : PopupFlowEntity<TExposer>
    where TExposer : CollectionCoinsPopupFlowExposer
{
    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected PopupFlowEntityDataDelegate<TData> DataDelegate => field ??= new(this);

    /// <summary>Pays, and answers how long the coins fly.</summary>
    protected abstract TimeSpan Pay(TData data, TExposer exposer);

    protected AddCurrencyData Flight(TExposer exposer, int coins) =>
        FrontExposer.CollectibleReward.Of(coins, exposer.CloseButton, exposer.WalletCoin, exposer.WalletText);

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var input = CommonInjectables.NavigationBlockedStream;
        var blocked = false;
        try
        {
            var data = DataDelegate.GetLivingLoopData(token);
            await WaitForButtonOrBack(token, exposer.CloseButton);
            if (HasValue(data))
            {
                var flight = Pay(data, exposer);
                input.BlockNavigation(true);
                blocked = true;
                await CommonInjectables.Loop.Delay(flight, cancellationToken);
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

    protected abstract bool HasValue(TData data);
}

/// <summary>Pays the coins of a complete category. It is marked rewarded when the popup closes, so back pays too.</summary>
public sealed class CollectionCategoryRewardPopupFlowEntity(
    ICollectibleCategoryCompletedSubject collectibleCategoryCompletedSubject,
    CollectiblesController collectiblesController,
    CollectibleCategoryRewardStream collectibleCategoryRewardStream,
    CollectionRefreshListStream collectionRefreshListStream)
    : CollectionCoinsPopupFlowEntity<CollectionCategoryRewardPopupFlowExposer, CollectionCategoryRewardPopupFlowEntity.Data>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionCategoryReward;

    protected override string PopupAddress => "Collection/CategoryRewardPopup";

    public Observable<Unit> DisplayPopup(CollectibleCategoryExposer cat, int catReward) => DataDelegate.Display(new Data(catReward, cat));

    protected override void ConfigureExposer(PopupFlowToken token, CollectionCategoryRewardPopupFlowExposer exposer)
    {
        var data = DataDelegate.GetConfigureData(token);
        exposer.Configure(data.Category, data.Reward);
        CommonInjectables.SfxController.PlaySfx(Sfx.BadgeUnlock);
    }

    protected override bool HasValue(Data data) => data.HasValue;

    protected override TimeSpan Pay(Data data, CollectionCategoryRewardPopupFlowExposer exposer)
    {
        var category = data.Category!;
        collectiblesController.WriteCategoryRewarded(category.Id, category.Index);
        var unrewarded = collectiblesController.CheckUnrewardedCategories(category.Index);
        CommonInjectables.UserData.CollectibleUnclaimedRewardCount = unrewarded;
        collectibleCategoryRewardStream.RewardToClaim(unrewarded);
        var flight = Flight(exposer, data.Reward);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, UpdateReason.CollectibleReward, data.Reward, addCurrencyData: flight);
        collectionRefreshListStream.OnNext(false);
        collectibleCategoryCompletedSubject.CategoryCompleted(CurrencyType.Coins, category.Id, data.Reward);
        return flight.AnimationDuration;
    }

    public readonly record struct Data(int Reward, CollectibleCategoryExposer? Category)
    {
        public bool HasValue { get; } = true;
    }
}

/// <summary>Once the collection is complete, a duplicates pack becomes coins.</summary>
public sealed class CollectionGiveCoinsPopupFlowEntity
    : CollectionCoinsPopupFlowEntity<CollectionGiveCoinsPopupFlowExposer, CollectionGiveCoinsPopupFlowEntity.Data>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionGiveCoins;

    protected override string PopupAddress => "Collection/GiveCoinsPopup";

    public Observable<Unit> DisplayPopup(int coins, CurrencyType currency, UpdateReason reason, int drawCost) =>
        DataDelegate.Display(new Data(coins, currency, reason, drawCost));

    // The coins that it pays, not the tokens that it takes.
    protected override void ConfigureExposer(PopupFlowToken token, CollectionGiveCoinsPopupFlowExposer exposer) =>
        exposer.Configure(DataDelegate.GetConfigureData(token).Reward);

    protected override bool HasValue(Data data) => data.HasValue;

    protected override TimeSpan Pay(Data data, CollectionGiveCoinsPopupFlowExposer exposer)
    {
        var currencies = CommonInjectables.CurrenciesCurrentValueController;
        if (!currencies.TryTransaction(data.CurrencyType, data.UpdateReason, -data.Cost))
        {
            Debug.LogException(new InvalidOperationException("CollectionGiveCoins but cannot succeed transaction"));
            return TimeSpan.Zero;
        }

        var flight = Flight(exposer, data.Reward);
        currencies.AddTransaction(CurrencyType.Coins, UpdateReason.CollectibleReward, data.Reward, addCurrencyData: flight);
        return flight.AnimationDuration;
    }

    public readonly record struct Data(int Reward, CurrencyType CurrencyType, UpdateReason UpdateReason, int Cost)
    {
        public bool HasValue { get; } = true;
    }
}

public sealed class CollectionCategoryRevealedPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public CollectionCategoryRevealedPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.RevealedTitle)
    {
        Kit.Illustration(Art.CardPack, 130),
        Kit.Body(Texts.Collection.RevealedBody),
        ClosePopupButton,
    });

    public ChunkyButton ClosePopupButton { get; } = Kit.PrimaryButton(Texts.Collection.LetsSee);

    public Button CloseButton => ClosePopupButton;
}

/// <summary>Tells that categories were revealed or unlocked, and clears the profile's request for it.</summary>
public sealed class CollectionCategoryRevealedPopupFlowEntity
    : CloseButtonPopupFlowEntity<CollectionCategoryRevealedPopupFlowEntity, CollectionCategoryRevealedPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionCategoryRevealed;

    protected override string PopupAddress => "Collection/CategoryRevealedPopup";

    protected override void OnBeforeClose(PopupFlowToken token, CollectionCategoryRevealedPopupFlowExposer exposer)
    {
        CommonInjectables.UserData.IsCollectionCategoriesRevealedOrUnlockedPopupRequired = false;
        base.OnBeforeClose(token, exposer);
    }
}
