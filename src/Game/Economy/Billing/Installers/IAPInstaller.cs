using IAP.Controllers;
using IAP.Services;
using IAP.Streams;

namespace IAP.Installers;

public sealed class IAPInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<BillingSettings>("billing");
        container.BindStream<PurchasedProductStream>();
        container.BindController<IAPInitializeController>();
        container.BindController<InAppPurchaseSaveDataController>();
        container.Bind<IIAPManager, IAPManager>();
        container.BindController<CurrentInAppPurchaseSaveController>();
        container.BindAlias(context => context.Resolve<ICurrentInAppPurchaseSaveController>().CurrentSave);
    }
}

/// <summary>Keeps a file of the products bought. Quillmoor leaves it out: what a purchase gave is in the profile.</summary>
public sealed class IAPSaveDataInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindStream<LastInAppPurchaseSaveDataStream>();
        container.BindStream<InAppPurchaseSaveDataFromJsonStream>();
        container.BindStream<InAppPurchaseSaveDataToSaveStream>();
    }
}
