using Authentification.Controllers;
using Authentification.Entities;
using Authentification.Exposers;

namespace Authentification.Installers;

public sealed class AuthentificationInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<AuthController>();
        container.BindController<CloudPushController>();
        container.BindPopupFlowEntity<AskAuthPopupFlowEntity, AskAuthPopupFlowExposer>();
        container.BindPopupFlowEntity<AuthGiftPopupFlowEntity, AuthGiftPopupFlowExposer>();
        container.BindLazy<AuthHomeChecks>();
    }
}

/// <summary>What lives as long as one view of the sign-in popup.</summary>
public sealed class AskAuthPopupInstaller(AskAuthPopupFlowExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<AskAuthPopupController>();
    }
}
