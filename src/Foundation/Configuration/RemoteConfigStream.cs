using Engine.Storage;

namespace Foundation;

/// <summary>The built-in defaults at once, then the fetched values. A new subscriber receives the latest snapshot.</summary>
public interface IRemoteConfigStream : IStream<IRemoteConfig>
{
    IRemoteConfig Latest { get; }
}

/// <summary>On this computer, the fetched values are those of remote-config.json in the data folder.</summary>
public sealed class RemoteConfigStream(RemoteConfig defaults, DataFolder folder, FrameLoop loop) : AbstractController, IRemoteConfigStream
{
    public const string FileName = "remote-config.json";

    private readonly ReactiveProperty<IRemoteConfig> latest = new(defaults);

    public Observable<IRemoteConfig> Values => latest;

    public IRemoteConfig Latest => latest.Value;

    protected override void InitializeController() => FetchAsync().Forget();

    private async Task FetchAsync()
    {
        await loop.Yield(Lifetime);
        latest.Value = defaults.With(JsonFile.ReadOrEmpty(folder.PathOf(FileName)));
    }
}
