using EventManager.WordGame;

namespace Collections;

/// <summary>Fills one view of the collection screen and answers its taps.</summary>
public sealed class CollectionViewController(
    CommonInjectables commonInjectables,
    CollectiblesConfiguration collectiblesConfiguration,
    CollectionGeneralConfiguration collectionGeneralConfiguration,
    ICollectiblesUserData collectiblesUserData,
    CollectionViewExposer collectionViewExposer,
    CollectionViewEntity collectionViewEntity,
    WordGameEventManager eventManager,
    CollectionRefreshListStream collectionRefreshListStream,
    CollectiblesController collectiblesController,
    CollectionItemPopupFlowEntity itemPopup,
    CollectionCategoryRewardPopupFlowEntity categoryRewardPopup,
    CollectionDuplicateExplanationPopupFlowEntity duplicateExplanationPopup,
    CollectionCategoryRevealedPopupFlowEntity categoryRevealedPopup) : AbstractController<CollectionViewController>
{
    private readonly Subject<Unit> refreshPackGauge = new();
    private readonly Subject<CollectibleCategoryExposer> onRewardClicked = new();
    private readonly Subject<ICollectibleCategoryItemExposer> onItemSelectionStream = new();
    private readonly Subject<ICollectibleCategoryItemExposer> onItemAutoSelectionStream = new();

    private UserData Profile => commonInjectables.UserData;

    private CollectionViewExposer View => collectionViewExposer;

    protected override void InitializeController()
    {
        refreshPackGauge.AddTo(Disposable);
        onRewardClicked.AddTo(Disposable);
        onItemSelectionStream.AddTo(Disposable);
        onItemAutoSelectionStream.AddTo(Disposable);
        View.ViewOutPlayableData.EvaluateLastFrame();
        onItemSelectionStream.Merge(onItemAutoSelectionStream)
            .Select(item =>
            {
                commonInjectables.SfxController.PlayClick();
                return itemPopup.DisplayPopup(item.Category, item.Rarity);
            })
            .Switch()
            .Subscribe()
            .AddTo(Disposable);
        FeedList();
        onRewardClicked.Subscribe(category =>
        {
            commonInjectables.SfxController.PlayClick();
            categoryRewardPopup.DisplayPopup(category, GetCategoryRewardAmount());
        }).AddTo(Disposable);
        DuplicatesGauge();
        DuplicatesButton();
        PackGauge();
        EventContainers();
        collectionRefreshListStream.Values.Subscribe(mayShowDuplicates =>
        {
            View.ListAdapter.OnDataUpdated();
            View.DuplicatesButton.Active |= mayShowDuplicates;
        }).AddTo(Disposable);
    }

    private int GetCategoryRewardAmount() => Experiments.GetCoinsEconomicModel(Profile).Model switch
    {
        ABCTest.Control => 125,
        ABCTest.TestB => 250,
        _ => collectionGeneralConfiguration.CategoryRewardAmount,
    };

    // Fed once a visit: the rows follow the records they were given, and a category revealed meanwhile joins at the next visit.
    private void FeedList()
    {
        var models = collectiblesConfiguration.Categories
            .Where(category => collectiblesUserData.GetCategoryVisible(category.CategoryId))
            .OrderByDescending(category => collectiblesUserData.GetCategoryUnlocked(category.CategoryId))
            .ThenBy(category => category.CategoryIndex)
            .Select(category => new CollectionCategoryModel(category, collectiblesUserData.Find(category.CategoryId)));
        View.ListAdapter.OnDataRetrieved(models, onRewardClicked.AsObserver(), onItemSelectionStream.AsObserver());
    }

    private void DuplicatesGauge()
    {
        var tokens = commonInjectables.CurrenciesCurrentValueController.GetCurrencyCurrentValue(CurrencyType.EventAlt);
        commonInjectables.CurrencyUpdateStream.Values
            .Where(update => update.Type == CurrencyType.EventAlt)
            .Select(update => (Show: true, Balance: update.AccountBalance))
            .Prepend(() => (Profile.CollectibleDuplicatesTutorialViewed, tokens.CurrentValue))
            .CombineLatest(CollectionEvents.IsRunning(eventManager), (value, running) => (value, running))
            .Where(pair => pair.running)
            .Subscribe(pair => ShowDuplicates(pair.value.Item1, pair.value.Item2))
            .AddTo(Disposable);
    }

    private void ShowDuplicates(bool show, int balance)
    {
        if (!show)
        {
            View.DuplicatesFullFx.Active = View.DuplicatesButton.Active = false;
            return;
        }

        var threshold = collectionGeneralConfiguration.DuplicatesAmountForReward;
        var (packs, fill) = threshold < 1 ? (0, 0f) : (balance / threshold, Math.Clamp((float)balance / threshold, 0, 1));
        View.DuplicatesButton.Active = true;
        View.DuplicatesCompletionsNotification.Active = threshold >= 1 && balance >= threshold;
        View.DuplicatesCompletionsCount.Text = $"{packs}";
        View.DuplicatesFillImage.Value = fill;
        View.DuplicatesFullFx.Active = View.DuplicatesFullIcon.Active = fill >= 1;
        View.DuplicatesNotFullIcon.Active = fill < 1;
    }

    private void DuplicatesButton() => View.DuplicatesButton.Clicked
        .Where(_ => Profile.CollectibleDuplicatesTutorialViewed)
        .Select(_ =>
        {
            commonInjectables.SfxController.PlayClick();
            if (!collectionViewEntity.CanGiveDuplicatePack())
            {
                return duplicateExplanationPopup.DisplayPopup();
            }

            return collectionViewEntity.GiveDuplicatePack().Take(1).SelectMany(_ =>
                Profile.IsCollectionCategoriesRevealedOrUnlockedPopupRequired
                    ? categoryRevealedPopup.DisplayPopup()
                    : Observable.Return(Unit.Default));
        })
        .Switch()
        .Subscribe()
        .AddTo(Disposable);

    private void PackGauge() => refreshPackGauge.Prepend(Unit.Default)
        .CombineLatest(
            CollectionEvents.IsRunning(eventManager),
            commonInjectables.CurrencyUpdateStream.Values.Where(update => update.Type == CurrencyType.Event).AsUnitObservable()
                .Prepend(Unit.Default),
            (_, running, _) => running)
        .ThrottleLastFrame(1)
        .Subscribe(running =>
        {
            // The event currency belongs to whichever event runs: between collection events it is no leaves of ours.
            View.NoPackText.Active = !running;
            View.CurrencyStock.Active = View.CurrencyDrawCost.Active = running;
            if (!running)
            {
                View.CurrencyFillImage.Value = 0;
                return;
            }

            var stock = commonInjectables.CurrenciesCurrentValueController.GetCurrencyCurrentValue(CurrencyType.Event).CurrentValue;
            var cost = Profile.CollectionWelcomePackGiven ? collectiblesController.RandomDrawCost : 1;
            View.CurrencyStock.Text = Kit.Number(stock);
            View.CurrencyDrawCost.Text = $"/{cost}";
            View.CurrencyFillImage.Value = cost < 1 ? 0 : (float)stock / cost;
        })
        .AddTo(Disposable);

    private void EventContainers() => CollectionEvents.Schedule(eventManager).Subscribe(schedule =>
    {
        var (actual, upcoming) = schedule;
        View.BaseContainer.Active = !actual && !upcoming;
        View.CollectionEventContainer.Active = actual;
        View.CollectionUpcomingEventContainer.Active = upcoming;
    }).AddTo(Disposable);
}
