using Common.IO;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Network;

namespace Tavrel.GameServices.Team.Services;

public delegate Task<string> GetTeamDisplayNameIfEmptyFunc(TeamMinimalInfo team, CancellationToken cancellationToken);

/// <summary>What the game tells the team client, which takes the eligibility hook once, when it is built.</summary>
public sealed class TeamDelegateManager
{
    public GetUserEligibilityFunc GetTeamUserEligibilityFunc { get; set; } = _ => Task.FromResult(true);

    public GetTeamDisplayNameIfEmptyFunc GetTeamDisplayNameIfEmptyFunc { get; } = (team, _) => Task.FromResult(team.Id);
}

/// <summary>Builds the team client once for the run, after the user client.</summary>
public sealed class TeamServiceBuilder(WebServices web, UserServiceBuilder user, UserDelegateManager userHooks, TeamDelegateManager hooks)
    : IDisposable
{
    private ICache<TeamMinimalInfo>? cache;
    private ITeamNetworkService? network;
    private TeamService? service;

    public TeamService TeamService => Built.OrThrow(service);

    public ITeamNetworkService TeamNetworkService => Built.OrThrow(network);

    /// <summary>Only the first call builds; later ones ignore their arguments and the hooks.</summary>
    public TeamService Build(bool isProductionEnvironment, IIoService ioService) => service ??= Create(isProductionEnvironment, ioService);

    public void Dispose() => cache?.Dispose();

    private TeamService Create(bool isProduction, IIoService io)
    {
        var login = user.UserService;
        var client = web.Connect(
            isProduction ? new TeamServiceProdConfig(web.Settings) : new TeamServiceStageConfig(web.Settings),
            TeamPackageVersion.GetPackageVersionHeader());
        cache = CacheBuilder<TeamMinimalInfo>.Build(
            isProduction ? TeamCacheConfigs.TeamMinimalInfoCacheProdConfig : TeamCacheConfigs.TeamMinimalInfoCacheStageConfig, io);
        network = new TeamNetworkService(client, cache, user.AuthenticationNetworkService);

        var created = new TeamService(network, login, login, userHooks.GetGameIdFunc, hooks.GetTeamUserEligibilityFunc);
        created.Initialize();
        return created;
    }
}
