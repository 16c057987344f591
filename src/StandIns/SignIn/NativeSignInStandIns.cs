using System.Text;
using Platform.SignIn;

namespace StandIns.SignIn;

public sealed class GoogleSignInStandIn(TestAccounts accounts) : IGoogleSignIn
{
    public bool IsAvailable { get; set; } = true;

    public bool HasAccess { get; private set; }

    public async Task<string> SignInAsync(CancellationToken cancellationToken)
    {
        var token = await accounts.AskForTokenAsync(ProviderIds.Google, "Google", null, cancellationToken)
            ?? throw TestAccounts.Cancelled();
        HasAccess = true;
        return token;
    }

    public void RevokeAccess() => HasAccess = false;
}

public sealed class FacebookLoginStandIn(TestAccounts accounts, FrameLoop loop) : IFacebookLogin
{
    public bool IsInitialized { get; private set; }

    public string? AccessToken { get; private set; }

    public async Task InitializeAsync()
    {
        await loop.NextFrame();
        IsInitialized = true;
    }

    public async Task<FacebookLoginResult> LogInAsync(IReadOnlyList<string> readPermissions, CancellationToken cancellationToken)
    {
        try
        {
            AccessToken = await accounts.AskForTokenAsync(ProviderIds.Facebook, "Facebook", null, cancellationToken);
            return new FacebookLoginResult(Cancelled: AccessToken == null);
        }
        catch (NativeSignInException exception)
        {
            return new FacebookLoginResult(Error: exception.Message);
        }
    }

    public void LogOut() => AccessToken = null;
}

public sealed class AppleSignInStandIn(TestAccounts accounts) : IAppleSignIn
{
    /// <summary>The desktop acts as the Android build, which has no Apple sign-in.</summary>
    public bool IsSupported { get; set; }

    public async Task<AppleIdCredential?> LoginWithAppleIdAsync(
        AppleLoginOptions options, string nonceDigest, CancellationToken cancellationToken)
    {
        var token = await accounts.AskForTokenAsync(ProviderIds.Apple, "Apple", nonceDigest, cancellationToken)
            ?? throw TestAccounts.Cancelled();
        return new AppleIdCredential(Encoding.UTF8.GetBytes(token), AuthorizationCode: []);
    }
}
