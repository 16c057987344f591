namespace Screens;

/// <summary>The shell of the game scene. A feature binds its own screens and popups in its own installer.</summary>
public sealed class ExposersAndUIControllersInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<NavigationInstaller>();
        container.BindView<HeaderExposer>();
        container.BindController<NavigationController>();
    }
}
