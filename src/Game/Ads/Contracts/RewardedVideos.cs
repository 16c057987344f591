using Ad.Services.Rewarded;

namespace Ad.Contracts;

/// <summary>How a feature offers a video.</summary>
public sealed class RewardedVideos(
    IAdService adService, IRewardedVideoRequestedStream requests, IRewardedProcessCompletedStream completions)
{
    /// <summary>Whether a video is worth offering now.</summary>
    public ReadOnlyReactiveProperty<bool> Ready => adService.RewardedReady;

    /// <summary>
    /// Shows a video, and answers whether the player earned its reward. A failure has been explained to them by then.
    /// See <see cref="RewardedVideoPlacement"/> for who pays.
    /// </summary>
    public Task<bool> WatchAsync(RewardedVideoPlacement placement, int coins = 0, CancellationToken cancellationToken = default) =>
        WatchAsync(new RewardedRequestData(placement, coins), cancellationToken);

    /// <summary>The same, for a video whose reward is not coins.</summary>
    public Task<bool> WatchAsync(RewardedVideoPlacement placement, Reward reward, CancellationToken cancellationToken = default) =>
        WatchAsync(new RewardedRequestData(placement, reward, fromLoop: false), cancellationToken);

    private Task<bool> WatchAsync(RewardedRequestData request, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var ended = completions.Values.Where(end => end.RewardedRequestData.Placement == request.Placement).Select(end => end.Completed);

        // The process drops a request for a newer one without a word, which would leave the caller waiting for good.
        var replaced = requests.Values.Where(other => !ReferenceEquals(other, request) && !other.FromLoop).Select(_ => false);
        var outcome = ended.Merge(replaced).NextAsync(cancellationToken);
        requests.RewardedVideoRequested(request);
        return outcome;
    }
}
