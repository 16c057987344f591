namespace Ad.Installers;

/// <summary>The game scene's part of advertising: rewarded requests and the popups that pay.</summary>
public sealed class AdInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindStream<RewardedVideoRequestedStream>();
        container.BindStream<RewardedVideoCompletedStream>();
        container.BindStream<RewardedProcessCompletedStream>();
        container.BindLazy<RewardedVideos>();
    }
}
