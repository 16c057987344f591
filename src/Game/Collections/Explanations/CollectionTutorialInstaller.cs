namespace Collections;

public sealed class CollectionTutorialInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindPopupFlowEntity<CollectionExplanationStep0PopupFlowEntity, CollectionExplanationStep0PopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionExplanationStep1PopupFlowEntity, CollectionExplanationStep1PopupFlowExposer>();
        container.BindPopupFlowEntity<CollectionExplanationStep2PopupFlowEntity, CollectionExplanationStep2PopupFlowExposer>();
        container.BindController<CollectionTutorialController>();
    }
}
