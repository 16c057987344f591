using AdminMessages;
using AppUpdate;
using Collections;
using CrossPromo;
using Leaderboard.Controllers;
using TeamLeague;

namespace App;

/// <summary>Features that the screens ask, and that only ever answer "locked" or "nothing to show".</summary>
public sealed class LockedFeaturesInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<CollectiblesController>();
        container.BindLazy<CollectionRandomUnlockPopupFlowEntity>();
        container.BindStream<CollectionUnitGivenStream>();
        container.BindStream<CollectionTransitionStream>();
        container.BindStream<CollectibleRewardedStream>();
        container.BindStream<CollectibleCategoryCompletedStream>();

        container.BindLazy<LeaderBoardController>();

        container.BindLazy<TeamController>();

        container.BindLazy<AdminMessageController>();
        container.BindLazy<UpdateNeededPopupFlowEntity>();
        container.BindLazy<ICrossPromoService, CrossPromoService>();
    }
}
