using Tavrel.Analytics;

namespace Tracking;

/// <summary>The run's event logger. It is bound first, so that it starts first and ends last.</summary>
public sealed class EventLoggerInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<AnalyticsSettings>("analytics");
        container.BindLazy<EventLoggerBuilder>();
        container.BindFactory(
            context => context.Resolve<EventLoggerBuilder>().Build(context.Resolve<AnalyticsSettings>()),
            lazy: false,
            typeof(IEventLogger));
        container.BindLazy<IParameterListPool, ParameterListPool>();
    }
}
