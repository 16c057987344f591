using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Network;

public interface ILeaderboardServiceConfig : IServiceConfig;

public sealed record LeaderboardServiceProdConfig(ServerSettings Settings) : ServiceConfig(Settings.Url), ILeaderboardServiceConfig;

public sealed record LeaderboardServiceStageConfig(ServerSettings Settings) : ServiceConfig(Settings.StageUrl), ILeaderboardServiceConfig;

public static class LeaderboardCacheConfigs
{
    public static ISingleItemCacheConfig<GetAllCurrentSeasonsInfoResult> CurrentSeasonsInfoCacheConfig { get; } =
        new SingleItemCacheConfig<GetAllCurrentSeasonsInfoResult>(TimeSpan.FromMinutes(10));

    public static ICacheConfig<AddScoreInfo> AddScoreRetryCacheConfig(bool isProduction) =>
        Queue<AddScoreInfo>(isProduction, "add-score-retry-info.json", TimeSpan.FromDays(3));

    public static ICacheConfig<AddTeamScoreInfo> AddTeamScoreRetryCacheConfig(bool isProduction) =>
        Queue<AddTeamScoreInfo>(isProduction, "add-team-score-retry-info.json", TimeSpan.FromMinutes(30));

    private static CacheConfig<T> Queue<T>(bool isProduction, string fileName, TimeSpan lifetime) => new(
        Size: 100,
        lifetime,
        $"tavrel-cache/{(isProduction ? "prod" : "stage")}/{fileName}",
        PersistenceEnabled: true,
        SaveInterval: TimeSpan.FromSeconds(30),
        EncryptionEnabled: true);
}

public static class LeaderboardPackageVersion
{
    public const string Version = "3.0.0-preview1";
    public const string PackageVersionHeaderName = "gameservices-leaderboard-version";

    public static IEnumerable<(string Name, string Value)> GetPackageVersionHeader() => [(PackageVersionHeaderName, Version)];
}
