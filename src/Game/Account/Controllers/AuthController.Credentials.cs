using Platform.SignIn;

namespace Authentification.Controllers;

// Backing out of Facebook's login cancels the task; backing out of the other two is a failure.
public sealed partial class AuthController
{
    private static async Task<T> SignInNatively<T>(string provider, Task<T> signIn)
    {
        try
        {
            var result = await signIn;
            Debug.Log($"SignInWith{provider}CredentialAsync");
            return result;
        }
        catch (NativeSignInException exception)
        {
            // A player who backs out of the sign-in has chosen to; only another failure is a fault.
            if (exception.IsCancelled)
            {
                Debug.LogWarning($"{provider}SignIn cancelled by the player");
            }
            else
            {
                Debug.LogError($"{provider}SignIn login failed");
            }

            throw new NativeSignInException(
                exception.Code, $"{provider}SignIn failed with code {exception.Code}, desc {exception.Message}");
        }
    }

    private Provider? FindProvider(string providerId) => providerId switch
    {
        ProviderIds.Google => new Provider(GetGoogleCredential, google.RevokeAccess),
        ProviderIds.Facebook => new Provider(GetFacebookCredential, LogOutOfFacebook),
        FirebaseAuthAppleController.ProviderId => new Provider(GetAppleCredential, null),
        _ => null,
    };

    private async Task<Credential> GetGoogleCredential() =>
        new(ProviderIds.Google, IdToken: await SignInNatively("Google", google.SignInAsync(Lifetime)));

    private Task<Credential> GetAppleCredential() => SignInNatively("Apple", apple.Value.SignIn(Lifetime));

    private async Task<Credential> GetFacebookCredential()
    {
        LogOutOfFacebook();
        if (!facebook.IsInitialized)
        {
            await facebook.InitializeAsync();
        }

        Debug.Log("Facebook Login");
        var result = await facebook.LogInAsync(["public_profile", "email"], Lifetime);
        Debug.Log($"Login result: cancelled {result.Cancelled}, logged in {facebook.AccessToken != null}, error \"{result.Error}\"");
        if (result.Cancelled)
        {
            Debug.LogWarning("Facebook login cancelled");
            throw new OperationCanceledException();
        }

        if (facebook.AccessToken is { } token)
        {
            return new Credential(ProviderIds.Facebook, AccessToken: token);
        }

        if (!string.IsNullOrEmpty(result.Error))
        {
            Debug.LogError("Facebook login failed");
            throw new NativeSignInException(0, result.Error);
        }

        Debug.LogError("Facebook login not cancelled, not logged in, no error, treat as cancelled");
        throw new OperationCanceledException();
    }

    private void LogOutOfFacebook()
    {
        if (facebook.AccessToken != null)
        {
            facebook.LogOut();
        }
    }

    /// <param name="Forget">Makes the provider forget a deleted account.</param>
    private sealed record Provider(Func<Task<Credential>> GetCredential, Action? Forget);
}
