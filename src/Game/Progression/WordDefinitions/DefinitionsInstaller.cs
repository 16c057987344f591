namespace WordDefinitions;

public sealed class DefinitionsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<DefinitionReader>();
        container.BindStream<LivingWordListStream>();
        container.BindPopupFlowEntity<DefinitionsPopupFlowEntity, DefinitionsPopupFlowExposer>();
        container.BindController<DefinitionController>();
    }
}

/// <summary>What lives as long as one view of the popup.</summary>
public sealed class DefinitionsPopupInstaller(DefinitionsPopupFlowExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<DefinitionsPopupController>();
    }
}
