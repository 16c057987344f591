namespace Screens;

/// <summary>The shell of the game scene. A feature binds its own screens and popups in its own installer.</summary>
public sealed class ExposersAndUIControllersInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<NavigationInstaller>();
        container.BindView<HeaderExposer>();
        container.BindView<HomeViewExposer>();
        container.BindViewEntity<HomeViewEntity>();
        container.BindLazy<HomeChecks>();
        container.BindLazy<LiveEventChecks>();
        container.BindPopupFlowEntity<QuitPopupFlowEntity, SimpleConfirmCancelPopupFlowExposer>();
        container.BindPopupFlowEntity<DeleteAccountPopupFlowEntity, SimpleConfirmCancelPopupFlowExposer>();
        container.BindPopupFlowEntity<DeleteAccountConfirmationPopupFlowEntity, SimpleConfirmCancelPopupFlowExposer>(bindShowStream: true);
        container.BindController<NavigationController>();
        container.BindController<HeaderController>();
        container.Install<NavigationDrawerInstaller>();
    }
}
