namespace Navigation;

/// <summary>The navigator, the popup queue and the popups that any feature may use.</summary>
public sealed class NavigationInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<NavigationManager>();
        container.BindView<BackgroundPopupExposer>();
        container.BindController<PopupManager>();
        container.BindController<BackgroundPopupController>();
        container.BindStream<NavigationBackStream>();
        container.BindStream<NavigationBlockedStream>();
        container.BindStream<ToGameStream>();
        container.BindLazy<ILoadAddressableViewHelper, LoadAddressableViewHelper>();

        container.BindPopupFlowEntity<SimpleMessageNormalPriorityPopupFlowEntity, SimpleMessagePopupFlowExposer>();
        container.BindPopupFlowEntity<SimpleMessageHighPriorityPopupFlowEntity, SimpleMessagePopupFlowExposer>();
        container.BindPopupFlowEntity<SimpleMessageExtremePriorityPopupFlowEntity, SimpleMessagePopupFlowExposer>();
        container.BindPopupFlowEntity<SimpleMessageWithTitlePopupFlowEntity, SimpleMessageWithTitlePopupFlowExposer>();
        container.BindPopupFlowEntity<LoadingPopupFlowEntity, LoadingPopupFlowExposer>();
        container.BindPopupFlowEntity<ConfirmCancelWithResultHighPriorityPopupFlowEntity, ConfirmCancelWithResultPopupFlowExposer>();
    }
}
