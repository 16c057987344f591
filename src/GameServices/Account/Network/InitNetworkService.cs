namespace Tavrel.GameServices.User;

public interface IInitNetworkService
{
    /// <summary>Opens the player's session. The first answer is kept for the rest of the run.</summary>
    Task<InitSessionResponse> InitSessionAsync(string gameId, CancellationToken cancellationToken);
}

public sealed class InitNetworkService(ServiceClient client, IAuthenticationNetworkService authentication) : IInitNetworkService
{
    private InitSessionResponse? initSessionResponse;

    public async Task<InitSessionResponse> InitSessionAsync(string gameId, CancellationToken cancellationToken) =>
        initSessionResponse ??= await client.PostAsync<InitSessionResponse>(
            "/User/InitSession",
            new InitSessionRequest(gameId),
            QueryStringTagHelper.GetGameIdTag(gameId),
            authentication.GetUserToken(),
            cancellationToken);
}
