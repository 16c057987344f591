using AdminMessages;
using AppUpdate;
using CrossPromo;

namespace App;

/// <summary>Features that the screens ask, and that only ever answer "locked" or "nothing to show".</summary>
public sealed class LockedFeaturesInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<AdminMessageController>();
        container.BindLazy<UpdateNeededPopupFlowEntity>();
        container.BindLazy<ICrossPromoService, CrossPromoService>();
    }
}
