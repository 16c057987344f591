namespace Tavrel.GameServices.User;

/// <summary>Binds what every web-service client stands on. It belongs in the project context, since the clients last for the run.</summary>
public sealed class UserClientInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<ServerSettings>("server");
        container.BindLazy<WebServices>();
        container.BindLazy<UserDelegateManager>();
        container.BindLazy<UserServiceBuilder>();
        container.BindLazy<UserWrapper>();
    }
}
