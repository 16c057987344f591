using Ad.Rewarded;

namespace Ad.Services.Rewarded;

public interface IRewardedService
{
    /// <summary>The outcome arrives on the result streams.</summary>
    void Show(string placement, Reward reward);

    void Enable(bool enabled);
}

public sealed class RewardedController(IAdRewardedService rewardedService, ShowRewardedStream showRewardedStream)
    : AbstractController, IRewardedService
{
    public void Show(string placement, Reward reward) =>
        showRewardedStream.OnNext(placement, StreamHelper.NewImpressionId(), reward);

    public void Enable(bool enabled) => rewardedService.Enabled(enabled);

    protected override void InitializeController() =>
        showRewardedStream.Subscribe(request =>
        {
            StreamHelper.LogShow("rewarded", request.Hash);
            rewardedService.Show(request.Placement, request.Hash);
        }).AddTo(Disposable);
}
