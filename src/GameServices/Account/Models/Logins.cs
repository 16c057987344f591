using System.Text.Json.Serialization;

namespace Tavrel.GameServices.User;

public enum LoginType
{
    Guest = 1,
    Google = 2,
    Apple = 3,
    Facebook = 4,
}

/// <summary>The external accounts linked to a user.</summary>
[Flags]
public enum LinkTypes
{
    None = 0,
    Google = 1,
    Apple = 2,
    Facebook = 4,
}

public enum LoginStatus
{
    Ok = 1,
    InvalidToken = 2,
    UserNotFound = 3,
}

public enum QuickLoginStatus
{
    Ok = 1,
    Ko = 2,
    Error = 99,
}

public readonly record struct UserAuthenticationStatus(bool IsLoggedIn, string? UserId, LinkTypes LinkTypes, LoginType LastLoginType)
{
    public override string ToString() =>
        $"IsLoggedIn: {IsLoggedIn}, UserId: {UserId}, LinkTypes: {LinkTypes}, LastLoginType: {LastLoginType}";
}

/// <summary>The answer of a login that issues a token, which no text form shows.</summary>
public class LoginResponse
{
    [JsonPropertyName("uid")]
    public string? UserId { get; init; }

    [JsonPropertyName("ut")]
    public string? UserToken { get; init; }

    public override string ToString() => $"UserId: {UserId}";
}

public abstract class ProviderLoginResponse : LoginResponse
{
    [JsonPropertyName("s")]
    public LoginStatus Status { get; init; }

    [JsonPropertyName("lt")]
    public LinkTypes LinkTypes { get; init; }

    public override string ToString() => $"{base.ToString()}, Status: {Status}, LinkTypes: {LinkTypes}";
}

public sealed class GoogleLoginResponse : ProviderLoginResponse;

public sealed class FacebookLoginResponse : ProviderLoginResponse;

public sealed class AppleLoginResponse : ProviderLoginResponse
{
    [JsonPropertyName("qt")]
    public string? QuickToken { get; init; }
}

public sealed record QuickLoginResponse(
    [property: JsonPropertyName("s")] QuickLoginStatus Status,
    [property: JsonPropertyName("uid")] string? UserId)
{
    public override string ToString() => $"Status: {Status}, UserId: {UserId}";
}

public sealed record InitSessionResponse([property: JsonPropertyName("ham")] bool HasAdminMessage)
{
    public override string ToString() => $"HasAdminMessage: {HasAdminMessage}";
}

/// <summary>An identity was asked for while no user is logged in.</summary>
public sealed class UserNotAuthenticatedException : Exception;
