using System.Text.Json.Serialization;
using Server.Http;
using Server.Messages;

namespace Server.Users;

/// <summary>An external account's provider; the values are the bits of a login's link types.</summary>
public enum Provider
{
    Google = 1,
    Apple = 2,
    Facebook = 4,
}

public sealed class LoginEndpoints(UserStore users, ServerOptions options, AdminMessageStore messages)
{
    private const int Accepted = 1;
    private const int TokenRefused = 2;
    private const int LongestProviderToken = 8192;

    public void Map(Api api)
    {
        api.Post<LoginBody>("/User/Login", GuestLogin);
        api.Post<LoginBody>("/Login/QuickLogin", QuickLogin);
        api.Post<LoginBody>("/Login/GoogleLogin", body => ProviderLogin(body, Provider.Google, body.GoogleToken));
        api.Post<LoginBody>("/Login/AppleLogin", body => ProviderLogin(body, Provider.Apple, body.AppleToken));
        api.Post<LoginBody>("/Login/FacebookLogin", body => ProviderLogin(body, Provider.Facebook, body.FacebookToken));
        api.Post<LoginBody>("/User/InitSession", InitSession);
    }

    private static string GameId(LoginBody body) =>
        body.GameId is { Length: > 0 and <= 256 } id ? id : throw new RefusedException(EnvelopeStatus.GameIdNotFound);

    private object InitSession(User caller, LoginBody body) => caller.GameId == GameId(body)
        ? new Session(messages.HasPending(caller.Id))
        : throw new RefusedException(EnvelopeStatus.GameIdNotFound);

    private object GuestLogin(LoginBody body)
    {
        var user = users.GetOrCreate(GameId(body), "Guest", Require.Text(body.UserGameId));
        return new GuestAccount(user.Id, users.IssueToken(user));
    }

    private object QuickLogin(LoginBody body) => users.FindByToken(body.UserToken) is { } user && user.GameId == GameId(body)
        ? new QuickAccount(Accepted, user.Id)
        : new QuickAccount(TokenRefused, "");

    private object ProviderLogin(LoginBody body, Provider provider, string? token)
    {
        if (options.VerifyProviderToken(provider, Require.Text(token, LongestProviderToken, minLength: 0)) is not { } account)
        {
            return new ProviderAccount("", "", TokenRefused, LinkTypes: 0);
        }

        var user = users.GetOrCreate(GameId(body), provider.ToString(), account);
        return new ProviderAccount(user.Id, users.IssueToken(user), Accepted, provider);
    }

    internal sealed record LoginBody(
        [property: JsonPropertyName("gid")] string? GameId,
        [property: JsonPropertyName("ugid")] string? UserGameId,
        [property: JsonPropertyName("ut")] string? UserToken,
        [property: JsonPropertyName("gt")] string? GoogleToken,
        [property: JsonPropertyName("at")] string? AppleToken,
        [property: JsonPropertyName("ft")] string? FacebookToken);

    internal sealed record Session([property: JsonPropertyName("ham")] bool HasAdminMessages);

    internal sealed record GuestAccount(
        [property: JsonPropertyName("uid")] string UserId,
        [property: JsonPropertyName("ut")] string UserToken);

    internal sealed record QuickAccount([property: JsonPropertyName("s")] int Status, [property: JsonPropertyName("uid")] string UserId);

    internal sealed record ProviderAccount(
        [property: JsonPropertyName("uid")] string UserId,
        [property: JsonPropertyName("ut")] string UserToken,
        [property: JsonPropertyName("s")] int Status,
        [property: JsonPropertyName("lt")] Provider LinkTypes);
}
