namespace Tavrel.GameServices.Messaging.Admin;

public interface IAdminMessagingNetworkService
{
    /// <exception cref="Exception">Any failure of the call.</exception>
    Task<GetMessagesResponse> GetMessagesAsync(string gameId, CancellationToken cancellationToken);

    /// <exception cref="Exception">Any failure of the call.</exception>
    Task<MarkAsReceivedResponse> MarkAsReceivedAsync(string gameId, long[] messageIds, CancellationToken cancellationToken);
}

public interface IAdminMessagingService
{
    Task<Result<UserAdminMessage[], ClientBundleError<GetMessagesError>>> GetMessagesAsync(CancellationToken cancellationToken);

    Task<Result<ClientBundleError<MarkAsReceivedError>>> MarkAsReceivedAsync(long[] messageIds, CancellationToken cancellationToken);
}

public sealed class AdminMessagingNetworkService(ServiceClient client, IAuthenticationNetworkService authentication)
    : IAdminMessagingNetworkService
{
    public Task<GetMessagesResponse> GetMessagesAsync(string gameId, CancellationToken cancellationToken) =>
        client.PostAsync<GetMessagesResponse>(
            "/AdminMessage/GetMessages",
            new GetMessagesRequest(gameId),
            QueryStringTagHelper.GetGameIdTag(gameId),
            authentication.GetUserToken(),
            cancellationToken);

    public Task<MarkAsReceivedResponse> MarkAsReceivedAsync(string gameId, long[] messageIds, CancellationToken cancellationToken) =>
        client.PostAsync<MarkAsReceivedResponse>(
            "/AdminMessage/MarkAsReceived",
            new MarkAsReceivedRequest(gameId, messageIds),
            QueryStringTagHelper.GetGameIdTag(gameId),
            authentication.GetUserToken(),
            cancellationToken);
}

/// <summary>
/// The operator's messages to this player. Once the session or a fetch has said that none wait, it asks no more in this run.
/// </summary>
public sealed class AdminMessagingService(
    IAdminMessagingNetworkService network, IInternalLoginService login, IInitNetworkService session, GetGameIdFunc getGameId)
    : IAdminMessagingService
{
    private bool noMoreMessages;

    public Task<Result<UserAdminMessage[], ClientBundleError<GetMessagesError>>> GetMessagesAsync(CancellationToken cancellationToken) =>
        login.TryLoginIfNeededAndThenAsync(
            FetchAsync, GetMessagesError.InnerException, GetMessagesError.ServiceUnavailable, cancellationToken);

    public Task<Result<ClientBundleError<MarkAsReceivedError>>> MarkAsReceivedAsync(long[] messageIds, CancellationToken cancellationToken) =>
        login.TryLoginIfNeededAndThenAsync(
            async token => (await network.MarkAsReceivedAsync(getGameId(), messageIds, token)).Status switch
            {
                UserAdminMessageUpdateStatus.Ok => Result<ClientBundleError<MarkAsReceivedError>>.Ok(),
                UserAdminMessageUpdateStatus.Ko => ClientBundleError<MarkAsReceivedError>.Create(MarkAsReceivedError.Error),
                var status => throw Errors.Unknown(status),
            },
            MarkAsReceivedError.InnerException,
            MarkAsReceivedError.ServiceUnavailable,
            cancellationToken);

    private async Task<Result<UserAdminMessage[], ClientBundleError<GetMessagesError>>> FetchAsync(CancellationToken cancellationToken)
    {
        if (noMoreMessages || !(await session.InitSessionAsync(getGameId(), cancellationToken)).HasAdminMessage)
        {
            return NoMessages();
        }

        var messages = (await network.GetMessagesAsync(getGameId(), cancellationToken)).Messages;
        return messages is { Length: > 0 } ? messages : NoMessages();
    }

    private ClientBundleError<GetMessagesError> NoMessages()
    {
        noMoreMessages = true;
        return ClientBundleError<GetMessagesError>.Create(GetMessagesError.NoMessages);
    }
}

/// <summary>Builds the client once for the run, after the user client, whose login and session it uses.</summary>
public sealed class AdminMessagingServiceBuilder(WebServices web, UserServiceBuilder user, UserDelegateManager userHooks)
{
    private IAdminMessagingNetworkService? network;
    private AdminMessagingService? service;

    public AdminMessagingService AdminMessagingService => Built.OrThrow(service);

    /// <summary>Only the first call builds; a later one gets the same service, whatever environment it asks for.</summary>
    public AdminMessagingService Build(bool isProductionEnvironment) =>
        isProductionEnvironment ? BuildForProdEnvironment() : BuildForStageEnvironment();

    public AdminMessagingService BuildForProdEnvironment() => service ??= Create(new AdminMessagingServiceProdConfig(web.Settings));

    public AdminMessagingService BuildForStageEnvironment() => service ??= Create(new AdminMessagingServiceStageConfig(web.Settings));

    private AdminMessagingService Create(IAdminMessagingServiceConfig config)
    {
        var login = user.UserService;
        var session = user.InitNetworkService;
        network ??= new AdminMessagingNetworkService(
            web.Connect(config, AdminMessagingPackageVersion.GetPackageVersionHeader()), user.AuthenticationNetworkService);
        return new AdminMessagingService(network, login, session, userHooks.GetGameIdFunc);
    }
}
