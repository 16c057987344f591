using Authentification.Streams;
using Platform.Cloud;
using Platform.SignIn;

namespace Authentification.Controllers;

/// <summary>The cloud copy of a signed-in player's profile: one document for each account. Every write merges.</summary>
public sealed class FirestoreController(ICloudDocuments documents, IFirebaseAppStream appStream, IFirebaseAuthUserStream userStream)
    : AbstractController<FirestoreController>
{
    /// <summary>The current saves.</summary>
    public const string CollectionTest = "save-states-unity";

    /// <summary>The saves of older versions, which are only ever read.</summary>
    public const string Collection = "save-states";

    public const string CollectionOverrideBackup = "save-states-override-backup";

    private UserData? uncompared;

    /// <summary>Whether the cloud holds another player's progress than this profile, or later progress.</summary>
    public static bool Supersedes(DocumentSnapshot cloud, UserData local) =>
        (cloud.Fields.GetValueOrDefault(UserData.UserIdKey) is string { Length: > 0 } owner && owner != local.UserId)
        || (cloud.Fields.GetValueOrDefault(UserData.SaveCountKey) is long saveCount && saveCount > local.SaveCount);

    public Task<DocumentSnapshot> GetDataAsync(BackendUser user, CancellationToken cancellationToken) =>
        GetTestDataAsync(user, cancellationToken);

    public async Task<DocumentSnapshot> GetTestDataAsync(BackendUser user, CancellationToken cancellationToken) =>
        await ReadAsync(CollectionTest, user, cancellationToken) is { Exists: true } current
            ? current
            : await GetProdDataAsync(user, cancellationToken);

    public Task<DocumentSnapshot> GetProdDataAsync(BackendUser user, CancellationToken cancellationToken) =>
        ReadAsync(Collection, user, cancellationToken);

    /// <summary>The profile chosen at start-up needs no copy: only a save that is replaced gets one.</summary>
    public Task BackupAsync(BackendUser? user, UserData userData) => Task.CompletedTask;

    public Task SetDataAsync(BackendUser? user, UserData userData) => SaveDataAsync(user, userData, CollectionTest);

    public Task BackupOverrideDataAsync(BackendUser? user, UserData userData) => SaveDataAsync(user, userData, CollectionOverrideBackup);

    public Task SaveDataAsync(BackendUser? user, UserData userData, string collection) =>
        user is { UserId: not "" } ? documents.MergeAsync(collection, user.UserId, userData.Fields) : Task.CompletedTask;

    public Observable<Unit> SetData(BackendUser? user, UserData userData) =>
        Observable.FromAsync(async _ => await SetDataAsync(user, userData));

    public Task DeleteData(BackendUser user) => user.UserId != "" ? documents.DeleteAsync(CollectionTest, user.UserId) : Task.CompletedTask;

    /// <summary>
    /// Pushes the profile at each trigger and tells whether it did. Only the latest push reports; a failure ends the stream.
    /// </summary>
    public Observable<bool> SaveUserData<T>(Observable<T> saveOn, UserData userData) =>
        saveOn.WithLatestFrom(userStream.Values, (_, user) => Push(user, userData)).Switch();

    /// <summary>
    /// For a profile loaded while the cloud could not be read: it is pushed only once it has been compared with the cloud's.
    /// </summary>
    public void CompareBeforePushing(UserData userData) => uncompared = userData;

    protected override void InitializeController() =>
        appStream.Values.Take(1).Subscribe(_ => documents.IsVerbose = Debug.IsDebugBuild).AddTo(Disposable);

    private async Task<DocumentSnapshot> ReadAsync(string collection, BackendUser user, CancellationToken cancellationToken)
    {
        var snapshot = await documents.GetAsync(collection, user.UserId);
        cancellationToken.ThrowIfCancellationRequested();
        return snapshot;
    }

    private Observable<bool> Push(BackendUser? user, UserData userData) =>
        user != null && userData.Connected ? Observable.FromAsync(async _ => await PushAsync(user, userData)) : Observable.Return(false);

    private async Task<bool> PushAsync(BackendUser user, UserData userData)
    {
        try
        {
            if (userData == uncompared && !Supersedes(await GetDataAsync(user, Lifetime), userData))
            {
                uncompared = null;
            }

            if (userData == uncompared || userData.IsDeleted)
            {
                return false;
            }

            await SetDataAsync(user, userData);
            return true;
        }
        catch (Exception exception)
        {
            Debug.LogError($"{Tag} cannot flush data to firestore due to error");
            Debug.LogException(exception);
            throw;
        }
    }
}
