namespace Screens;

public sealed class NavigationDrawerInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<PrivacySettings>("privacy");
        container.BindView<NavigationDrawerExposer>();
        container.BindPopupFlowEntity<NavigationDrawerTutorialPopupFlowEntity, NavigationDrawerTutorialPopupFlowExposer>();
        container.BindController<NavigationDrawerController>();
        container.BindController<NavigationDrawerActions>();
    }
}

public sealed record PrivacySettings(string PolicyUrl);
