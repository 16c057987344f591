namespace Platform.SignIn;

public interface IGoogleSignIn
{
    bool IsAvailable { get; }

    /// <summary>The ID token. Backing out is a <see cref="NativeSignInException"/> like any other failure.</summary>
    Task<string> SignInAsync(CancellationToken cancellationToken);

    void RevokeAccess();
}

public interface IFacebookLogin
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    string? AccessToken { get; }

    Task InitializeAsync();

    Task<FacebookLoginResult> LogInAsync(IReadOnlyList<string> readPermissions, CancellationToken cancellationToken);

    void LogOut();
}

public readonly record struct FacebookLoginResult(bool Cancelled = false, string? Error = null);

public interface IAppleSignIn
{
    bool IsSupported { get; }

    /// <summary>Null for another kind of credential. Backing out is a <see cref="NativeSignInException"/> like any other failure.</summary>
    Task<AppleIdCredential?> LoginWithAppleIdAsync(AppleLoginOptions options, string nonceDigest, CancellationToken cancellationToken);
}

[Flags]
public enum AppleLoginOptions
{
    FullName = 1,
    Email = 2,
}

public sealed record AppleIdCredential(byte[] IdentityToken, byte[] AuthorizationCode);

public sealed class NativeSignInException(int code, string message) : Exception(message)
{
    /// <summary>The code of a sign-in that the player backed out of.</summary>
    public const int CancelledCode = 16;

    public int Code => code;

    public bool IsCancelled => code == CancelledCode;
}
