using Backgrounds;

namespace App;

/// <summary>The start-up scene.</summary>
public sealed class StartupInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<StartupBackgroundInstaller>();
        container.BindView<StartUpExposer>();
        if (ConfigurationInstaller.FindDamagedFile() is { } damage)
        {
            container.BindInstance(damage);
            container.BindController<DamagedContentController>();
            return;
        }

        container.Bind<StartupProfileLoader>();
        container.BindController<StartUpController>();
    }
}
