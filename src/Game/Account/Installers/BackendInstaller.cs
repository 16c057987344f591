using Authentification.Controllers;
using Authentification.Streams;

namespace Authentification.Installers;

/// <summary>The part of the account feature that lasts for the run.</summary>
public sealed class BackendInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindStream<BackendAppStream>();
        container.BindStream<BackendUserStream>();
        container.Bind<IAuthSignedInStream, IAuthSignedInSubject, AuthSignedInStream>();
        container.BindController<FirestoreController>();
        container.BindLazy<FirebaseAuthAppleController>();
    }
}
