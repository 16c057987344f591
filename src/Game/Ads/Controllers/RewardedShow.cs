using Ad.AdMob;
using Ad.Rewarded;
using Ad.Services.Rewarded;

namespace Ad.Controllers;

/// <summary>Shows one video, and makes one answer of whatever the network reports.</summary>
public sealed class RewardedShow(
    AdMobNetwork network,
    IRewardedService rewardedService,
    IRewardedCompletedStream completed,
    IRewardedHiddenStream hidden,
    IRewardedErrorStream errors,
    IAdRewardedSkippedStream skipped)
{
    private const string NoAdReady = "AdMob rewarded no ad ready";

    // Some networks report the reward just after the close.
    private const int GraceFrames = 10;

    public Observable<IShowRewardedResponse> Show(string placement, Reward reward)
    {
        var unshown = RewardedInfo.Build(new RewardedRequest(placement, reward, Id: 0, Hash: ""), AdRewardedInfo.None);
        return network.Instance switch
        {
            null => Failure(unshown, "AdMob not created"),
            { IsInitialized: false } => Failure(RewardedInfo.Build(AdRewardedInfo.None), "AdMob not initialized"),
            { IsRewardedReady: false } => Failure(unshown, NoAdReady),
            _ => Observable.Create<IShowRewardedResponse>(observer =>
            {
                var listening = Answers(unshown).Subscribe(observer.OnNext, observer.OnErrorResume, observer.OnCompleted);
                rewardedService.Show(placement, reward);
                return listening;
            }).Share().Take(1),
        };
    }

    private static Observable<IShowRewardedResponse> Failure(RewardedInfo info, string error) =>
        Observable.Return<IShowRewardedResponse>(new ShowRewardedFailed(info, error));

    private Observable<IShowRewardedResponse> Answers(RewardedInfo request)
    {
        var earned = completed.Values.Select(IShowRewardedResponse (info) => new ShowRewardedCompleted(info));
        var missed = Observable.Merge(
            hidden.Values.Select(IShowRewardedResponse (info) => new ShowRewardedDiscarded(info)),
            errors.Values.Select(IShowRewardedResponse (error) => new ShowRewardedFailed(error.AdInfo, error.Error)),
            skipped.Values.Select(IShowRewardedResponse (_) => new ShowRewardedFailed(request, NoAdReady)));
        return earned.Merge(missed.DelayFrame(GraceFrames)).Where(answer => answer.RewardedInfo.Placement == request.Placement);
    }
}
