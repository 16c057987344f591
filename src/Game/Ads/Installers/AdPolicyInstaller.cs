using Ad.AdMob;
using Ad.Controllers;
using Ad.Services;

namespace Ad.Installers;

/// <summary>The part of advertising that lasts for the whole run, from the network up to the policy.</summary>
public sealed class AdPolicyInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<AdMobInstaller>();
        container.Install<AdServicesInstaller>();
        container.BindInstance(AdConfig.CreateShipped());
        container.Bind<InterstitialPacing>();
        container.Bind<RewardedAllowance>();
        container.Bind<RewardedShow>();
        container.BindController<AdController>();
    }
}
