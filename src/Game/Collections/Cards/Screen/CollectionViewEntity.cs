using EventManager.WordGame;

namespace Collections;

/// <summary>
/// The collection screen. Each time it opens it runs its steps: the duplicates tutorial, every pack that the player can
/// afford, the revealed categories, and the tutorial's last word.
/// </summary>
public sealed class CollectionViewEntity(
    CollectiblesController collectiblesController,
    WordGameEventManager eventManager,
    CollectionGeneralConfiguration collectionGeneralConfiguration,
    Lazy<CollectionRandomUnlockPopupFlowEntity> randomUnlockPopup,
    Lazy<CollectionGiveCoinsPopupFlowEntity> giveCoinsPopup,
    Lazy<CollectionDuplicateTutorialPopupFlowEntity> duplicateTutorialPopup,
    Lazy<CollectionDuplicateExplanationPopupFlowEntity> duplicateExplanationPopup,
    Lazy<CollectionCategoryRevealedPopupFlowEntity> categoryRevealedPopup,
    Lazy<CollectionExplanationStep2PopupFlowEntity> explanationStep2Popup) : AddressableViewEntity<CollectionViewExposer>
{
    private UserData Profile => CommonInjectables.UserData;

    private CurrenciesCurrentValueController Currencies => CommonInjectables.CurrenciesCurrentValueController;

    public override ViewEntityId Id => ViewEntityId.Collection;

    protected override string Address => "Collection/CollectionView";

    private UpdateReason RandomPackReason =>
        Profile.CollectionWelcomePackGiven ? UpdateReason.CollectibleUnlockRandom : UpdateReason.CollectibleWelcomePack;

    /// <summary>The price and the number of cards of a pack.</summary>
    public (int Cost, int Count) GetBuyInfo(UpdateReason reason) => reason switch
    {
        UpdateReason.CollectibleUnlockRandom => (collectiblesController.RandomDrawCost, collectiblesController.RandomDrawAmount),
        UpdateReason.CollectibleWelcomePack => (1, collectionGeneralConfiguration.WelcomePackDrawCount),
        UpdateReason.CollectibleUseDuplicates =>
            (collectionGeneralConfiguration.DuplicatesAmountForReward, collectionGeneralConfiguration.DuplicatesRandomDrawCount),
        _ => throw new ArgumentOutOfRangeException(nameof(reason)),
    };

    /// <summary>During a collection event, with enough to pay. A free or empty pack is never for sale.</summary>
    public bool CanGivePack(CurrencyType currency, UpdateReason reason)
    {
        var (cost, count) = GetBuyInfo(reason);
        return eventManager.CurrentType == WordGameEventType.Collection && cost >= 1 && count >= 1
            && Currencies.IsTransactionPossible(currency, -cost);
    }

    public bool CanGiveRandomPack() => CanGivePack(CurrencyType.Event, RandomPackReason);

    public Observable<Unit> GiveRandomPack() => GivePack(CurrencyType.Event, RandomPackReason);

    public bool CanGiveDuplicatePack() => CanGivePack(CurrencyType.EventAlt, UpdateReason.CollectibleUseDuplicates);

    public Observable<Unit> GiveDuplicatePack() => GivePack(CurrencyType.EventAlt, UpdateReason.CollectibleUseDuplicates);

    /// <summary>Draws the pack, then shows it; the popup pays for it. Once the collection is complete, duplicates buy coins.</summary>
    public Observable<Unit> GivePack(CurrencyType currency, UpdateReason reason)
    {
        var (cost, count) = GetBuyInfo(reason);
        if (count < 1)
        {
            return Observable.Return(Unit.Default);
        }

        if (currency == CurrencyType.EventAlt && collectiblesController.IsCollectionComplete())
        {
            return giveCoinsPopup.Value.DisplayPopup(collectionGeneralConfiguration.DuplicatesRewardInCoinsWhenComplete, currency, reason, cost);
        }

        var items = PickRandomItems(count, reason);
        return randomUnlockPopup.Value.DisplayRandomUnlockPopup(items, cost, currency, reason).SelectMany(watched => watched
            ? randomUnlockPopup.Value.DisplayRandomUnlockPopup(PickRandomItems(count, reason), 0, CurrencyType.Event, UpdateReason.RewardedVideo)
                .AsUnitObservable()
            : Observable.Return(Unit.Default));
    }

    public CollectibleReward[] PickRandomItems(int count, UpdateReason reason) => reason switch
    {
        UpdateReason.CollectibleUnlockRandom => collectiblesController.UnlockCollectibles(count, welcomePack: false),
        UpdateReason.CollectibleWelcomePack => collectiblesController.UnlockCollectibles(count, welcomePack: true),
        UpdateReason.CollectibleUseDuplicates => collectiblesController.UnlockNotOwnedCollectibles(count),
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, $"Unexpected reason for collectible unlock {reason}."),
    };

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        if (!Profile.CollectibleDuplicatesTutorialViewed && Currencies.GetCurrencyCurrentValue(CurrencyType.EventAlt).CurrentValue >= 1)
        {
            duplicateTutorialPopup.Value.DisplayPopup()
                .SelectMany(_ =>
                {
                    Profile.CollectibleDuplicatesTutorialViewed = true;
                    return duplicateExplanationPopup.Value.DisplayPopup();
                })
                .Subscribe(_ => InformOpenedValidationContinue())
                .AddTo(Disposable);
        }
        else if (CanGiveRandomPack())
        {
            GiveRandomPack().Take(1).Subscribe(_ => InformOpenedValidationContinue()).AddTo(Disposable);
        }
        else if (Profile.IsCollectionCategoriesRevealedOrUnlockedPopupRequired)
        {
            categoryRevealedPopup.Value.DisplayPopup().Subscribe(_ => InformOpenedValidationContinue()).AddTo(Disposable);
        }
        else if (TutorialStatus.IsLastPureTutorial(LevelKindEnum.Main, Profile.CollectionTutorialStep, collection: true))
        {
            explanationStep2Popup.Value.DisplayPopup().Subscribe(_ =>
            {
                Profile.CollectionTutorialStep =
                    TutorialStatus.NextTutorialStep(LevelKindEnum.Main, Profile.CollectionTutorialStep, collection: true);
                InformOpenedValidationComplete();
            }).AddTo(Disposable);
        }
        else
        {
            InformOpenedValidationComplete();
        }
    }
}
