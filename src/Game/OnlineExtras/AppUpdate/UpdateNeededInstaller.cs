using Tavrel.AppUpdate;

namespace AppUpdate;

/// <summary>The game scene's side of the update check: the popup that the home screen opens.</summary>
public sealed class UpdateNeededInstaller : IInstaller
{
    public void Install(Binder container) => container.BindPopupFlowEntity<UpdateNeededPopupFlowEntity, UpdateNeededPopupFlowExposer>();
}

/// <summary>What the update check keeps for the run: the policy file's reader and what the check left for home.</summary>
public sealed class AppUpdateProjectInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<VersionPolicySettings>("versionPolicy");
        container.BindLazy<AppUpdateHelper>();
        container.BindLazy<PendingStoreUpdate>();
    }
}

/// <summary>The start-up scene's check, which ends with the scene.</summary>
public sealed class AppUpdateStartupInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<AppUpdateControllerAndroid>();
        container.BindController<AppUpdateController>();
        container.BindController<StoreUpdateStartup>();
    }
}
