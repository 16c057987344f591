namespace Collections;

/// <summary>The collection's data: the catalogue and its settings, the three bags and the player's save.</summary>
public sealed class CollectiblesLibraryInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(CollectionContent.Configuration);
        container.BindInstance(new CollectionGeneralConfiguration());
        container.BindInstance(CollectionContent.ConversionTable);
        container.Bind<AllCollectiblesRandomBag>();
        container.Bind<UnlockedCollectiblesRandomBag>();
        container.Bind<NotOwnedCollectiblesRandomBag>();
        container.BindAlias<ICollectiblesUserDataSerialized>(context => context.Resolve<UserData>());
        container.BindController<CollectiblesSave>();
    }
}

/// <summary>The card collection: its service, its screen, its popups and its streams.</summary>
public sealed class CollectiblesInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<CollectiblesLibraryInstaller>();
        container.BindController<CollectiblesController>();
        container.BindViewEntity<CollectionViewEntity, CollectionViewExposer>();
        container.BindPopupFlowEntity<CollectionNotificationsPopupFlowEntity, CollectionNotificationsPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionEventPopupFlowEntity, CollectionEventPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionHelpPopupFlowEntity, CollectionHelpPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionCategoryRevealedPopupFlowEntity, CollectionCategoryRevealedPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionCategoryRewardPopupFlowEntity, CollectionCategoryRewardPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionDuplicateExplanationPopupFlowEntity, CollectionDuplicateExplanationPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionDuplicateTutorialPopupFlowEntity, CollectionDuplicateTutorialPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionNewTutorialPopupFlowEntity, CollectionNewTutorialPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionRandomUnlockPopupFlowEntity, CollectionRandomUnlockPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionItemPopupFlowEntity, CollectionItemPopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionGiveCoinsPopupFlowEntity, CollectionGiveCoinsPopupFlowExposer>();

        // The gameplay tutorial's three explanation steps are bound by its own installer.
        container.BindStream<CollectibleCategoryRewardStream>();
        container.BindStream<CollectibleCategoryCompletedStream>();
        container.BindStream<CollectibleRewardedStream>();
        container.BindStream<CollectionUnitGivenStream>();
        container.BindStream<CollectionTransitionStream>();
        container.BindStream<CollectionRefreshListStream>();
    }
}
