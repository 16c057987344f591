namespace BoardExtras;

/// <summary>What surrounds the board: praise, the gift button, the persona and the next-steps banner.</summary>
public sealed class BoardExtrasInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<GameboardRewardAnimationController>();
        container.BindController<GiftController>();
        container.BindController<NextStepsIndicationController>();
        container.BindController<PersonaController>();
        container.BindPopupFlowEntity<PersonaChangePopupFlowEntity, PersonaChangePopupFlowExposer>(bindShowStream: true);
    }
}
