using Shop.Streams;

namespace Shop.Installers;

/// <summary>The part of the shop that lasts for the whole run.</summary>
public sealed class ShopStartupInstaller : IInstaller
{
    public void Install(Binder container) => container.BindStream<PurchaseInitiatedStream>();
}
