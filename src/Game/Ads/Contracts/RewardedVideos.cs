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
    public Task<bool> WatchAsync(RewardedVideoPlacement placement, int coins = 0, CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var request = new RewardedRequestData(placement, coins);
        var ended = completions.Values.Where(end => end.RewardedRequestData.Placement == request.Placement).Select(end => end.Completed);

        // The process drops a request for a newer one without a word, which would leave the caller waiting for good.
        var replaced = requests.Values.Where(other => !ReferenceEquals(other, request) && !other.FromLoop).Select(_ => false);
        var outcome = ended.Merge(replaced).NextAsync(cancellationToken);
        requests.RewardedVideoRequested(request);
        return outcome;
    }
}
