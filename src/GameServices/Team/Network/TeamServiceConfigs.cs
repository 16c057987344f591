using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Team.Models;

namespace Tavrel.GameServices.Team.Network;

public interface ITeamServiceConfig : IServiceConfig;

public sealed record TeamServiceProdConfig(ServerSettings Settings) : ServiceConfig(Settings.Url), ITeamServiceConfig;

public sealed record TeamServiceStageConfig(ServerSettings Settings) : ServiceConfig(Settings.StageUrl), ITeamServiceConfig;

public static class TeamCacheConfigs
{
    public static ICacheConfig<TeamMinimalInfo> TeamMinimalInfoCacheProdConfig { get; } = Names("prod", 300, TimeSpan.FromHours(3));

    public static ICacheConfig<TeamMinimalInfo> TeamMinimalInfoCacheStageConfig { get; } = Names("stage", 50, TimeSpan.FromMinutes(5));

    private static CacheConfig<TeamMinimalInfo> Names(string environment, int size, TimeSpan lifetime) =>
        new(size, lifetime, $"tavrel-cache/{environment}/team-minimal-info.json", PersistenceEnabled: true, TimeSpan.FromSeconds(30));
}

public static class TeamPackageVersion
{
    public const string Version = "3.0.0-preview1";
    public const string PackageVersionHeaderName = "gameservices-team-version";

    public static IEnumerable<(string Name, string Value)> GetPackageVersionHeader() => [(PackageVersionHeaderName, Version)];
}
