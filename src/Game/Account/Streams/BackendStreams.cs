using Platform.SignIn;

namespace Authentification.Streams;

/// <summary>Emits once the hosted backend is ready, also to those who subscribe later.</summary>
public interface IFirebaseAppStream : IStream<IBackendAuth>;

/// <summary>The signed-in account or null, from when the backend is ready. A new subscriber receives the latest at once.</summary>
public interface IFirebaseAuthUserStream : IStream<BackendUser?>;

/// <summary>The account of each sign-in that the player has settled. Nothing is replayed.</summary>
public interface IAuthSignedInStream : IStream<BackendUser>;

public interface IAuthSignedInSubject
{
    void SignedIn(BackendUser firebaseUser);
}

public sealed class BackendAppStream(IBackendAuth auth) : AbstractReplayLastStream<IBackendAuth>, IFirebaseAppStream
{
    protected override Observable<IBackendAuth> Describe() => Observable.FromAsync(async _ =>
    {
        await auth.InitializeAsync();
        return auth;
    }).Concat(Observable.Never<IBackendAuth>());
}

public sealed class BackendUserStream(IFirebaseAppStream backend) : AbstractReplayLastStream<BackendUser?>, IFirebaseAuthUserStream
{
    protected override Observable<BackendUser?> Describe() =>
        backend.Values.SelectMany(auth => auth.StateChanged.Prepend(auth.CurrentUser));
}

public sealed class AuthSignedInStream : SubjectStream<BackendUser>, IAuthSignedInStream, IAuthSignedInSubject
{
    public void SignedIn(BackendUser firebaseUser) => OnNext(firebaseUser);
}
