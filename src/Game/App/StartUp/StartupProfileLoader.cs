namespace App;

/// <summary>Finds out who is playing, and loads their profile.</summary>
public sealed class StartupProfileLoader(UserDataStore store)
{
    public Task<StartupCompletedData> LoadAsync(CancellationToken cancellationToken) =>
        Task.FromResult(new StartupCompletedData(store.Load(connected: false)));
}
