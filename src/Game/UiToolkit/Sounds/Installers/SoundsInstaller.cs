using Sounds.Controllers;

namespace Sounds.Installers;

/// <summary>The game scene's share of the sound.</summary>
public sealed class SoundsInstaller : IInstaller
{
    public void Install(Binder container) => container.BindController<SfxController>();
}
