using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.User;

public interface IUserServiceConfig : IServiceConfig;

public sealed record UserServiceProdConfig(ServerSettings Settings) : ServiceConfig(Settings.Url), IUserServiceConfig;

public sealed record UserServiceStageConfig(ServerSettings Settings) : ServiceConfig(Settings.StageUrl), IUserServiceConfig;

public static class UserCacheConfigs
{
    public static ISingleItemCacheConfig<UserTokenInfo> UserTokenCacheProdConfig { get; } = Token("prod");

    public static ISingleItemCacheConfig<UserTokenInfo> UserTokenCacheStageConfig { get; } = Token("stage");

    public static ICacheConfig<UserInfo> UserCacheProdConfig { get; } = Profiles("prod", TimeSpan.FromHours(3));

    public static ICacheConfig<UserInfo> UserCacheStageConfig { get; } = Profiles("stage", TimeSpan.FromMinutes(5));

    private static SingleItemCacheConfig<UserTokenInfo> Token(string environment) =>
        new(ItemLifetime: null, $"tavrel-cache/{environment}/user-token-info.json", PersistenceEnabled: true, EncryptionEnabled: true);

    private static CacheConfig<UserInfo> Profiles(string environment, TimeSpan lifetime) =>
        new(Size: 200, lifetime, $"tavrel-cache/{environment}/user-info.json", PersistenceEnabled: true, TimeSpan.FromSeconds(30));
}

/// <param name="ExpirationTimestamp">Unix milliseconds until which the token serves for a quick login; 0 for never.</param>
public sealed record UserTokenInfo(
    [property: JsonPropertyName("ut")] string UserToken,
    [property: JsonPropertyName("ets")] long ExpirationTimestamp)
{
    public override string ToString() => $"ExpirationTimestamp: {ExpirationTimestamp}";
}

public static class UserPackageVersion
{
    public const string Version = "3.0.0-preview1";
    public const string PackageVersionHeaderName = "gameservices-user-version";

    public static IEnumerable<(string Name, string Value)> GetPackageVersionHeader() => [(PackageVersionHeaderName, Version)];
}

public static class UserLogHelper
{
    private const string Prefix = "[GAME_SERVICES_USER]";

    public static void Warning(string message) => LogHelper.LogWarning(Prefix, message);

    public static void Error(string message) => LogHelper.LogError(Prefix, message);
}
