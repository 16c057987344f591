using Shop.Entities;
using Tavrel.Analytics;

namespace Ad.Controllers;

/// <summary>Takes a request for a video from start to end: waits for one, shows it, then has its reward paid or explains why not.</summary>
public sealed class RewardedRequestProcessController(
    CommonInjectables commonInjectables,
    IRewardedVideoRequestedStream requests,
    IRewardedVideoCompletedStream videoCompleted,
    IRewardedProcessCompletedStream processCompleted,
    Lazy<RewardedCompletedPopupFlowEntity> rewardPopup,
    Lazy<RewardedCompletedLoopPopupFlowEntity> loopRewardPopup,
    Lazy<SimpleMessageExtremePriorityPopupFlowEntity> errorPopup,
    IEventLogger eventLogger) : AbstractController<RewardedRequestProcessController>
{
    private static readonly TimeSpan LongestWaitForVideo = TimeSpan.FromSeconds(0.5);

    private CancellationTokenSource? waiting;
    private CancellationTokenSource? showing;
    private CancellationTokenSource? explaining;

    private IAdService AdService => commonInjectables.AdService;

    protected override void InitializeController() => requests.Subscribe(request => ProcessAsync(request).Forget()).AddTo(Disposable);

    // A request that reaches a step abandons an older one that is still at that step, and takes over its block.
    private async Task ProcessAsync(RewardedRequestData request)
    {
        commonInjectables.NavigationBlockedStream.BlockNavigation(true);
        var ready = AdService.RewardedReady.WhereTrue().Merge(Observable.Timer(LongestWaitForVideo).Select(_ => false));
        if (!await ready.NextAsync(TokenHelper.ResetTokenSourceAsLinked(ref waiting, Lifetime)))
        {
            eventLogger.RewardedOpportunityMissed(request.FromLoop ? $"{request.Placement}FromLoop" : request.Placement);
            await FailAsync(request, Texts.Ads.ErrorPopupNoAdMessage);
            return;
        }

        var answer = await AdService.ShowRewarded(request.Placement, request.Reward)
            .NextAsync(TokenHelper.ResetTokenSourceAsLinked(ref showing, Lifetime));
        if (answer.Completed)
        {
            Succeed(request, new RewardedCompletedData(answer.RewardedInfo, request.Reward.Amount));
        }
        else
        {
            await FailAsync(request, Texts.Ads.ErrorPopupSimpleMessage);
        }
    }

    private async Task FailAsync(RewardedRequestData request, LocalizedText message)
    {
        commonInjectables.NavigationBlockedStream.BlockNavigation(false);
        await errorPopup.Value.DisplayMessage(message)
            .NextAsync(TokenHelper.ResetTokenSourceAsLinked(ref explaining, Lifetime));
        processCompleted.RewardedProcessCompleted(new(request, Completed: false));
    }

    private void Succeed(RewardedRequestData request, RewardedCompletedData video)
    {
        videoCompleted.RewardedVideoCompleted(video);
        commonInjectables.NavigationBlockedStream.BlockNavigation(false);
        switch (Enum.TryParse(video.Rewarded.Placement, out RewardedVideoPlacement placement) ? placement : (RewardedVideoPlacement?)null)
        {
            case RewardedVideoPlacement.Regular:
                loopRewardPopup.Value.DisplayPopup(video.CoinsRewardAmount, RewardCompletedType.AdVideo, placement, request);
                break;

            case RewardedVideoPlacement.DoubleReward or RewardedVideoPlacement.CloseShop
                or RewardedVideoPlacement.ChapterEnd or RewardedVideoPlacement.BonusWordsDoubleReward:
                rewardPopup.Value.DisplayPopup(video.CoinsRewardAmount, RewardCompletedType.AdVideo, placement, request);
                break;

            default:
                processCompleted.RewardedProcessCompleted(new(request, Completed: true));
                break;
        }
    }
}
