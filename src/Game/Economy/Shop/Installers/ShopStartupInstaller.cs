using Shop.Entities;
using Shop.Streams;

namespace Shop.Installers;

/// <summary>What outlives the game scene: the catalogue, and the news of a purchase, which the ad policy listens to.</summary>
public sealed class ShopStartupInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(ShopCatalogue.Create());
        container.BindStream<PurchaseInitiatedStream>();
    }
}
