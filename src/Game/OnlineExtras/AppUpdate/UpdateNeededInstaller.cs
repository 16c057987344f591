using Tavrel.AppUpdate;

namespace AppUpdate;

/// <summary>The game scene's side of the update check: the popup that the home screen opens.</summary>
public sealed class UpdateNeededInstaller : IInstaller
{
    public void Install(Binder container) => container.BindPopupFlowEntity<UpdateNeededPopupFlowEntity, UpdateNeededPopupFlowExposer>();
}

/// <summary>
/// The update check, which runs once as the game starts, beside start-up rather than in its way, and what it leaves for home.
/// </summary>
public sealed class AppUpdateProjectInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<VersionPolicySettings>("versionPolicy");
        container.BindLazy<AppUpdateHelper>();
        container.BindLazy<PendingStoreUpdate>();
        container.BindLazy<AppUpdateControllerAndroid>();
        container.BindController<AppUpdateController>();
        container.BindController<StoreUpdateStartup>();
    }
}
