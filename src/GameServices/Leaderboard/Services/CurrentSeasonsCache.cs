using Common.IO;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;

namespace Tavrel.GameServices.Leaderboard.Services;

/// <summary>The current seasons of one leaderboard type, for as long as nothing in them has run out.</summary>
public sealed class CurrentSeasonsCache(IIoService ioService, WallClock clock)
{
    private readonly ISingleItemCache<GetAllCurrentSeasonsInfoResult> cache =
        SingleItemCacheBuilder<GetAllCurrentSeasonsInfoResult>.Build(LeaderboardCacheConfigs.CurrentSeasonsInfoCacheConfig, ioService);

    private DateTime filledAt;

    /// <summary>The seasons with their times counted down to now; null when the service must be asked.</summary>
    public GetAllCurrentSeasonsInfoResult? Get()
    {
        var elapsed = TimeSpan.FromSeconds((long)(clock.UtcNow - filledAt).TotalSeconds);
        var wasClockSetBack = elapsed < TimeSpan.Zero;
        return !wasClockSetBack && cache.Get().TryGetValue(out var kept) && kept.CurrentSeasons.All(season => season.Lifetime > elapsed)
            ? new GetAllCurrentSeasonsInfoResult([.. kept.CurrentSeasons.Select(season => season.After(elapsed))])
            : null;
    }

    public void Set(GetAllCurrentSeasonsInfoResult seasons)
    {
        cache.Set(seasons);
        filledAt = clock.UtcNow;
    }
}
