using System.Text.Json.Serialization;

namespace Tavrel.GameServices.User;

public sealed record LoginRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("ugid")] string UserGameId,
    [property: JsonPropertyName("did")] string DeviceId);

public sealed record QuickLoginRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("ut")] string UserToken,
    [property: JsonPropertyName("lt")] LoginType LoginType,
    [property: JsonPropertyName("did")] string DeviceId) : SecretRequest;

public sealed record GoogleLoginRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("gt")] string GoogleToken,
    [property: JsonPropertyName("did")] string DeviceId) : SecretRequest;

public sealed record AppleLoginRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("at")] string AppleToken,
    [property: JsonPropertyName("did")] string DeviceId) : SecretRequest;

public sealed record FacebookLoginRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("ft")] string FacebookToken,
    [property: JsonPropertyName("did")] string DeviceId) : SecretRequest;

public sealed record InitSessionRequest([property: JsonPropertyName("gid")] string GameId);

public sealed record GetUserInfoRequest([property: JsonPropertyName("uid")] string UserId);

public sealed record GetUsersInfoRequest([property: JsonPropertyName("uids")] string[] UserIds);

public sealed record SetUserNameRequest([property: JsonPropertyName("n")] string Name);

public sealed record SetUserPictureRequest([property: JsonPropertyName("p")] string Picture);

/// <summary>A request that carries a token, which its text form must not show.</summary>
public abstract record SecretRequest
{
    public sealed override string ToString() => GetType().Name;
}
