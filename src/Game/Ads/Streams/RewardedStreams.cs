namespace Ad.Streams;

/// <summary>A feature asks for a video.</summary>
public interface IRewardedVideoRequestedStream : IStream<RewardedRequestData>
{
    void RewardedVideoRequested(RewardedRequestData data);
}

/// <summary>A request is over, with or without its reward.</summary>
public interface IRewardedProcessCompletedStream : IStream<RewardedProcessCompletedData>
{
    void RewardedProcessCompleted(RewardedProcessCompletedData data);
}

/// <summary>A video was watched to its reward, which is not paid yet.</summary>
public interface IRewardedVideoCompletedStream : IStream<RewardedCompletedData>
{
    void RewardedVideoCompleted(RewardedCompletedData data);
}

public sealed class RewardedVideoRequestedStream : SubjectStream<RewardedRequestData>, IRewardedVideoRequestedStream
{
    public void RewardedVideoRequested(RewardedRequestData data) => OnNext(data);
}

public sealed class RewardedProcessCompletedStream : SubjectStream<RewardedProcessCompletedData>, IRewardedProcessCompletedStream
{
    public void RewardedProcessCompleted(RewardedProcessCompletedData data) => OnNext(data);
}

public sealed class RewardedVideoCompletedStream : SubjectStream<RewardedCompletedData>, IRewardedVideoCompletedStream
{
    public void RewardedVideoCompleted(RewardedCompletedData data) => OnNext(data);
}
