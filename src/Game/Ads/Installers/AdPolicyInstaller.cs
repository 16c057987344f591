using Ad.Controllers;

namespace Ad.Installers;

/// <summary>The part of advertising that lasts for the whole run.</summary>
public sealed class AdPolicyInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<AdController>();
    }
}
