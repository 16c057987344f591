namespace BonusWords;

public sealed class BonusWordsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindPopupFlowEntity<BonusWordsPopupFlowEntity, BonusWordsPopupFlowExposer>();
        container.BindPopupFlowEntity<BonusWordsRewardPopupFlowEntity, BonusWordsRewardPopupFlowExposer>();
        container.BindPopupFlowEntity<BonusWordsExplanationPopupFlowEntity, BonusWordsExplanationPopupFlowExposer>();
        container.BindPopupFlowEntity<BonusWordsHelpPopupFlowEntity, BonusWordsHelpPopupFlowExposer>();
        container.BindController<BonusWordsController>();
        container.BindStream<BonusWordsRewardClaimedStream>();
        container.BindStream<CloseBonusWordsRewardPopupStream>();
    }
}
