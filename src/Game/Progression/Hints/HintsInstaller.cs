namespace Hints;

public sealed class HintsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Bind<HintSeller>();

        container.Bind<LetterHintExposer>();
        container.BindController<LetterHintController>();

        container.Bind<WateringCanSequence>();
        container.BindPopupFlowEntity<WateringCanExplanationPopupFlowEntity, WateringCanExplanationPopupFlowExposer>();

        container.BindPopupFlowEntity<RackHintRefundPopupFlowEntity, RackHintRefundPopupFlowExposer>();
    }
}
