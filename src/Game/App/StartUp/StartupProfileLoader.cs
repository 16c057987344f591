using Authentification.Controllers;
using Authentification.Streams;
using Platform.Cloud;
using Platform.Diagnostics;
using Platform.SignIn;

namespace App;

/// <summary>Finds out who is playing, and loads their profile: for a signed-in player, from the cloud or from the file.</summary>
public sealed class StartupProfileLoader(
    UserDataStore store, IFirebaseAuthUserStream userStream, FirestoreController cloudSaves, ICrashReporter crashReporter)
{
    public async Task<StartupCompletedData> LoadAsync(CancellationToken cancellationToken)
    {
        var user = await userStream.NextAsync(cancellationToken);
        crashReporter.SetCustomKey(CrashKeys.UserId, user?.UserId ?? "none");
        crashReporter.SetCustomKey(CrashKeys.ProviderId, user?.ProviderId ?? "none");
        if (user == null)
        {
            return new StartupCompletedData(FirebaseUser: null, store.Load(connected: false));
        }

        var userData = Choose(await TryReadCloudAsync(user, cancellationToken));
        await cloudSaves.BackupAsync(user, userData);
        return new StartupCompletedData(user, userData);
    }

    private async Task<DocumentSnapshot?> TryReadCloudAsync(BackendUser user, CancellationToken cancellationToken)
    {
        try
        {
            var cloud = await cloudSaves.GetDataAsync(user, cancellationToken);
            if (UserDataStore.SizeOf(cloud.Fields) is > UserDataStore.LargestProfile and var size)
            {
                throw new InvalidDataException($"It holds {size:N0} bytes, more than any profile can.");
            }

            if (cloud.Exists && store.FromFields(cloud.Fields, connected: true).UnreadableKeys is { Count: > 0 } keys)
            {
                throw new InvalidDataException($"It holds what cannot be read under {string.Join(", ", keys)}.");
            }

            return cloud;
        }
        catch (Exception exception) when (!cancellationToken.IsCancellationRequested)
        {
            Debug.LogWarning($"The cloud save cannot be read, so this device's is used: {exception.Message}");
            return null;
        }
    }

    private UserData Choose(DocumentSnapshot? cloud)
    {
        if (cloud == null)
        {
            return Unconfirmed(store.TryLoad(connected: true) ?? FirstSignedIn(DocumentSnapshot.Missing));
        }

        if (store.TryLoad(connected: true) is not { } local)
        {
            return FirstSignedIn(cloud);
        }

        if (!FirestoreController.Supersedes(cloud, local))
        {
            return local;
        }

        // The save that loses may hold levels played offline, which the cloud never saw.
        return store.KeepAside(local) ? store.FromFields(cloud.Fields, connected: true) : Unconfirmed(local);
    }

    // No signed-in save on this device means that a first sign-in was cut short: the player goes on with the account's save,
    // or else with what they had before it.
    private UserData FirstSignedIn(DocumentSnapshot cloud) =>
        store.FromFields(cloud.Exists ? cloud.Fields : store.Load(connected: false).Fields, connected: true);

    private UserData Unconfirmed(UserData local)
    {
        cloudSaves.CompareBeforePushing(local);
        return local;
    }
}
