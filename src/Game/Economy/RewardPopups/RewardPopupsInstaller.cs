namespace RewardPopups;

public sealed class RewardPopupsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<WelcomeBackController>();
        container.BindPopupFlowEntity<WelcomeBackPopupFlowEntity, WelcomeBackPopupFlowExposer>();

        container.BindSettings<UpdateRewardList>("updateGifts");
        container.BindController<UpdateRewardController>();
        container.BindPopupFlowEntity<UpdateRewardPopupFlowEntity, UpdateRewardPopupFlowExposer>();

        container.BindStream<RateApplicationStream>();
        container.BindPopupFlowEntity<RateApplicationPopupFlowEntity, RateApplicationPopupFlowExposer>();

        container.BindPopupFlowEntity<DailyBonusPopupFlowEntity, DailyBonusPopupFlowExposer>();
    }
}
