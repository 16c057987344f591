namespace Backgrounds;

public sealed class ProjectBackgroundInstaller : IInstaller
{
    public void Install(Binder container)
    {
        BackgroundCatalog.BindAddresses(container);
        container.BindStream<BackgroundThemeAssetStream>();
        container.BindStream<HomeBackgroundThemeStream>();
    }
}

public sealed class StartupBackgroundInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindView<BackgroundExposer>();
        container.BindController<StartupBackgroundController>();
    }
}

public sealed class GameBackgroundInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindView<BackgroundExposer>();
        container.BindStream<GameBackgroundThemeStream>();
        container.BindController<BackgroundController>();
    }
}
