using Ad.Rewarded;

namespace Ad.Services.Rewarded;

public interface IShowRewardedStream : IStream<RewardedRequest>;

public interface IRewardedShownStream : IStream<RewardedInfo>;

public interface IRewardedHiddenStream : IStream<RewardedInfo>;

/// <summary>The reward is earned.</summary>
public interface IRewardedCompletedStream : IStream<RewardedInfo>;

public interface IRewardedErrorStream : IStream<RewardedError>;

public sealed class ShowRewardedStream : SubjectStream<RewardedRequest>, IShowRewardedStream
{
    private int nextId;

    public void OnNext(string placement, string hash, Reward reward) => OnNext(new RewardedRequest(placement, reward, nextId++, hash));
}

public sealed class RewardedShownStream(IShowRewardedStream requests, IAdRewardedShownStream shown)
    : AbstractHotStream<RewardedInfo>, IRewardedShownStream
{
    protected override Observable<RewardedInfo> Describe() =>
        StreamHelper.ListenForResult(requests, shown).Select(pair => RewardedInfo.Build(pair.Request, pair.Result));
}

public sealed class RewardedHiddenStream(IShowRewardedStream requests, IAdRewardedHiddenStream hidden)
    : AbstractHotStream<RewardedInfo>, IRewardedHiddenStream
{
    protected override Observable<RewardedInfo> Describe() =>
        StreamHelper.ListenForResult(requests, hidden).Select(pair => RewardedInfo.Build(pair.Request, pair.Result));
}

public sealed class RewardedCompletedStream(IShowRewardedStream requests, IAdRewardedCompletedStream completed)
    : AbstractHotStream<RewardedInfo>, IRewardedCompletedStream
{
    protected override Observable<RewardedInfo> Describe() =>
        StreamHelper.GetRequestResultStream(requests, completed).Select(pair => RewardedInfo.Build(pair.Request, pair.Result));
}

public sealed class RewardedErrorStream(IShowRewardedStream requests, IAdRewardedErrorStream errors)
    : AbstractHotStream<RewardedError>, IRewardedErrorStream
{
    protected override Observable<RewardedError> Describe() => StreamHelper.ListenForResult(requests, errors)
        .Select(pair => new RewardedError(RewardedInfo.Build(pair.Request, pair.Result.AdInfo), pair.Result.Error));
}
