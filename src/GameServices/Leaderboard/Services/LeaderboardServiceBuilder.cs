using Common.IO;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Team.Services;

namespace Tavrel.GameServices.Leaderboard.Services;

/// <summary>Builds the leaderboard client once for the run, after the user and team clients and before the first login ends.</summary>
public sealed class LeaderboardServiceBuilder(
    WebServices web,
    UserServiceBuilder user,
    TeamServiceBuilder team,
    UserDelegateManager userHooks,
    TeamDelegateManager teamHooks,
    LeaderboardDelegateManager hooks,
    FrameLoop loop) : IDisposable
{
    private readonly CompositeDisposable owned = [];
    private LeaderboardNetworkService? network;
    private TeamLeaderboardNetworkService? teamNetwork;
    private LeaderboardService? service;

    public LeaderboardService LeaderboardService => Built.OrThrow(service);

    public ILeaderboardNetworkService LeaderboardNetworkService => Built.OrThrow(network);

    public ITeamLeaderboardNetworkService TeamLeaderboardNetworkService => Built.OrThrow(teamNetwork);

    /// <summary>Only the first call builds; later ones ignore their arguments and the hooks.</summary>
    public LeaderboardService Build(bool isProductionEnvironment, IIoService ioService) =>
        service ??= Create(isProductionEnvironment, ioService);

    public void Dispose() => owned.Dispose();

    private LeaderboardService Create(bool isProduction, IIoService io)
    {
        var (authentication, teamService) = (user.AuthenticationNetworkService, team.TeamService);
        var client = web.Connect(
            isProduction ? new LeaderboardServiceProdConfig(web.Settings) : new LeaderboardServiceStageConfig(web.Settings),
            LeaderboardPackageVersion.GetPackageVersionHeader());
        var queue = CacheBuilder<AddScoreInfo>.Build(LeaderboardCacheConfigs.AddScoreRetryCacheConfig(isProduction), io);
        var teamQueue = CacheBuilder<AddTeamScoreInfo>.Build(LeaderboardCacheConfigs.AddTeamScoreRetryCacheConfig(isProduction), io);
        network = new LeaderboardNetworkService(client, queue.AddTo(owned), authentication, loop);
        teamNetwork = new TeamLeaderboardNetworkService(client, teamQueue.AddTo(owned), authentication, loop);

        var retries = AddScoreRetryProcessorConfig.Default;
        owned.Add(new AddScoreRetryProcessor(retries, authentication, network.RetryFailedAddScores, loop));
        owned.Add(new AddScoreRetryProcessor(retries, authentication, teamNetwork.RetryFailedAddTeamScores, loop));

        return new LeaderboardService(
            network,
            teamNetwork,
            authentication,
            user.UserService,
            teamService,
            userHooks.GetGameIdFunc,
            hooks,
            teamHooks.GetTeamUserEligibilityFunc,
            io,
            loop);
    }
}
