using Common.IO;
using Engine.Storage;

namespace App;

public sealed record LocalConfigurationScriptable(int BonusWordsForReward)
{
    /// <summary>How many bonus words fill the gauge.</summary>
    public int BonusWordsForReward { get; } = Math.Max(BonusWordsForReward, 1);
}

/// <summary>Where each store lists the game.</summary>
public sealed record StorePageSettings(string AndroidUrl, string IosUrl);

public sealed class ConfigurationInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<Settings>();
        container.BindSettings<ApplicationSettings>("application");
        container.BindSettings<StorePageSettings>("storePages");
        container.BindSettings<Cipher>("cipher");
        container.BindSettings<LocalConfigurationScriptable>("localConfiguration");
        container.BindFactory(_ => ReadRemoteDefaults());
        container.BindStream<RemoteConfigStream>();
    }

    /// <summary>The defaults common to every product, under those of this one.</summary>
    private static RemoteConfig ReadRemoteDefaults() =>
        new RemoteConfig(JsonFile.Read(ContentFolder.PathOf("remote-config/common.json")))
            .With(JsonFile.Read(ContentFolder.PathOf("remote-config/quillmoor.json")));
}
