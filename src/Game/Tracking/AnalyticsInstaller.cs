namespace Tracking;

/// <summary>What reports on the game scene.</summary>
public sealed class AnalyticsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<AdTracker>();
        container.BindLazy<BalanceTracker>();
        container.BindLazy<LevelTracker>();
        container.BindLazy<CollectionTracker>();
        container.BindController<TavrelAnalyticsController>();
        container.BindController<MMPController>();
    }
}
