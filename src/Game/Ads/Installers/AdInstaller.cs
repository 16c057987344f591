using Ad.Controllers;
using Ad.Exposers;

namespace Ad.Installers;

/// <summary>The game scene's part of advertising: rewarded requests and the popups that pay.</summary>
public sealed class AdInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindPopupFlowEntity<RewardedCompletedPopupFlowEntity, RewardedCompletedPopupFlowExposer>();
        container.BindPopupFlowEntity<RewardedCompletedLoopPopupFlowEntity, RewardedCompletedLoopPopupFlowExposer>();
        container.BindController<RewardedRequestProcessController>();
        container.BindStream<RewardedVideoRequestedStream>();
        container.BindStream<RewardedVideoCompletedStream>();
        container.BindStream<RewardedProcessCompletedStream>();
        container.BindLazy<RewardedVideos>();
        if (container.Parent.Resolve<IUserChangedStream>().Latest is { } user && Experiments.IsTestingCoffeeBreak(user))
        {
            container.BindPopupFlowEntity<CoffeeBreakPopupFlowEntity, CoffeeBreakPopupFlowExposer>();
        }
    }
}
