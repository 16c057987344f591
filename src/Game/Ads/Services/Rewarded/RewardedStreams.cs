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

/// <summary>The next answer of the network after each request, described with that request.</summary>
public abstract class RewardedAnswerStream(IShowRewardedStream requests, IStream<AdRewardedInfo> answers) : AbstractHotStream<RewardedInfo>
{
    protected override Observable<RewardedInfo> Describe() =>
        StreamHelper.ListenForResult(requests, answers).Select(pair => RewardedInfo.Build(pair.Request, pair.Result));
}

public sealed class RewardedShownStream(IShowRewardedStream requests, IAdRewardedShownStream shown)
    : RewardedAnswerStream(requests, shown), IRewardedShownStream;

public sealed class RewardedHiddenStream(IShowRewardedStream requests, IAdRewardedHiddenStream hidden)
    : RewardedAnswerStream(requests, hidden), IRewardedHiddenStream;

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
