using System.Text.Json;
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

    private static readonly string[] ShippedFiles = [Settings.FileName, "remote-config/common.json", "remote-config/quillmoor.json"];

    /// <summary>The first of the shipped configuration files that cannot be read: nothing can start without it.</summary>
    /// <param name="pathOf">Where a file of the content folder lies.</param>
    public static DamagedContentException? FindDamagedFile(Func<string, string>? pathOf = null)
    {
        foreach (var name in ShippedFiles)
        {
            try
            {
                JsonFile.Read((pathOf ?? ContentFolder.PathOf)(name));
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                return new DamagedContentException(name, exception);
            }
        }

        return null;
    }

    /// <summary>The defaults common to every product, under those of this one.</summary>
    private static RemoteConfig ReadRemoteDefaults() =>
        new RemoteConfig(JsonFile.Read(ContentFolder.PathOf(ShippedFiles[1]))).With(JsonFile.Read(ContentFolder.PathOf(ShippedFiles[2])));
}
