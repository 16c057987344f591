using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.User;

/// <summary>Reads public profiles, from its cache where it can, and changes the player's own.</summary>
public interface IUserNetworkService
{
    Task<GetUserInfoResponse> GetUserInfoAsync(string gameId, string userId, CancellationToken cancellationToken);

    /// <summary>The cached profiles come first; ids that the service does not know are left out.</summary>
    Task<GetUsersInfoResponse> GetUsersInfoAsync(string gameId, IReadOnlyList<string>? userIds, CancellationToken cancellationToken);

    Task<SetUserInfoResponse> SetUserNameAsync(string gameId, string name, CancellationToken cancellationToken);

    Task<SetUserInfoResponse> SetUserPictureAsync(string gameId, string picture, CancellationToken cancellationToken);
}

public sealed class UserNetworkService(ServiceClient client, ICache<UserInfo> cache, IAuthenticationNetworkService authentication)
    : IUserNetworkService
{
    public async Task<GetUserInfoResponse> GetUserInfoAsync(string gameId, string userId, CancellationToken cancellationToken)
    {
        if (cache.Get(userId).TryGetValue(out var cached))
        {
            return new GetUserInfoResponse(cached);
        }

        var response = await PostAsync<GetUserInfoResponse>("GetUserInfo", gameId, new GetUserInfoRequest(userId), null, cancellationToken);
        if (response.User.TryGetValue(out var user))
        {
            cache.Set(user);
        }

        return response;
    }

    public async Task<GetUsersInfoResponse> GetUsersInfoAsync(
        string gameId, IReadOnlyList<string>? userIds, CancellationToken cancellationToken)
    {
        userIds ??= [];
        var cached = cache.GetRange(userIds).ToArray();
        var missing = userIds.Except(cached.Select(user => user.UserId)).ToArray();
        if (missing.Length == 0)
        {
            return new GetUsersInfoResponse(cached);
        }

        var request = new GetUsersInfoRequest(missing);
        var response = await PostAsync<GetUsersInfoResponse>("GetUsersInfo", gameId, request, null, cancellationToken);
        cache.SetRange(response.Users);
        return new GetUsersInfoResponse([.. cached, .. response.Users]);
    }

    public Task<SetUserInfoResponse> SetUserNameAsync(string gameId, string name, CancellationToken cancellationToken) =>
        ChangeAsync("SetUserName", gameId, new SetUserNameRequest(name), cancellationToken);

    public Task<SetUserInfoResponse> SetUserPictureAsync(string gameId, string picture, CancellationToken cancellationToken) =>
        ChangeAsync("SetUserPicture", gameId, new SetUserPictureRequest(picture), cancellationToken);

    private async Task<SetUserInfoResponse> ChangeAsync(string call, string gameId, object body, CancellationToken cancellationToken)
    {
        var response = await PostAsync<SetUserInfoResponse>(call, gameId, body, authentication.GetUserToken(), cancellationToken);
        if (response.Status.HasFlags(ProfileUpdateStatus.Success))
        {
            cache.Remove(authentication.GetUserId());
        }

        return response;
    }

    private Task<T> PostAsync<T>(string call, string gameId, object body, string? userToken, CancellationToken cancellationToken) =>
        client.PostAsync<T>($"/UserProfile/{call}", body, QueryStringTagHelper.GetGameIdTag(gameId), userToken, cancellationToken);
}
