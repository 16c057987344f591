using R3;

namespace Platform.SignIn;

/// <summary>The hosted backend's authentication: the account under which a cloud save lives. It remembers its user across runs.</summary>
public interface IBackendAuth
{
    BackendUser? CurrentUser { get; }

    /// <summary>The user after each sign-in, sign-out and deletion.</summary>
    Observable<BackendUser?> StateChanged { get; }

    /// <summary>Ends when the backend is ready and knows who is signed in. It needs no network.</summary>
    Task InitializeAsync();

    Task<BackendUser> SignInAsync(Credential credential);

    /// <summary>Fails unless the credential is that of <paramref name="user"/>; with <see cref="BackendError.UserMismatch"/> when it is another account's.</summary>
    Task ReauthenticateAsync(BackendUser user, Credential credential);

    Task DeleteAsync(BackendUser user);

    void SignOut();
}

/// <param name="ProviderData">The ids of the providers that the account is linked to.</param>
public sealed record BackendUser(string UserId, string ProviderId, IReadOnlyList<string> ProviderData)
{
    public string DisplayName { get; init; } = "";
}

/// <summary>A provider's word for who the player is. Its text form shows no token.</summary>
public sealed record Credential(string ProviderId, string? IdToken = null, string? AccessToken = null, string? RawNonce = null)
{
    public override string ToString() => ProviderId;
}

public static class ProviderIds
{
    public const string Google = "google.com";
    public const string Apple = "apple.com";
    public const string Facebook = "facebook.com";
}

/// <summary>The hosted backend cannot be reached, or refuses.</summary>
public sealed class BackendException(string message, Exception? cause = null, BackendError error = BackendError.Other)
    : Exception(message, cause)
{
    public BackendError Error => error;
}

/// <summary>The refusals that a caller answers in a way of its own.</summary>
public enum BackendError
{
    Other,

    /// <summary>The player signed in again, to confirm who they are, with another account than the signed-in one.</summary>
    UserMismatch,
}
