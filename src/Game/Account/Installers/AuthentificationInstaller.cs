using Authentification.Controllers;

namespace Authentification.Installers;

public sealed class AuthentificationInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<AuthController>();
        container.BindController<CloudPushController>();
    }
}
