using Platform.SignIn;

namespace Authentification.Controllers;

public delegate void SignInMethod(Action onCancel, Action<Exception> onFailed, Action<BackendUser> onConnected);

/// <summary>Signs the player in to the account that holds their cloud save, and deletes it. Each attempt ends in one callback.</summary>
public sealed partial class AuthController(
    UserData userData,
    FirestoreController firestoreController,
    ISceneLoaderStream sceneLoaderStream,
    IBackendAuth backend,
    IGoogleSignIn google,
    IFacebookLogin facebook,
    Lazy<FirebaseAuthAppleController> apple) : AbstractController<AuthController>
{
    public const string AuthenticationEnable = "authentication_enabled";

    public void AskGoogleSignIn(Action onCancel, Action<Exception> onFailed, Action<BackendUser> onConnected) =>
        Report(LogWithCredential(GetGoogleCredential()), onCancel, onFailed, onConnected).Forget();

    public void AskAppleSignIn(Action onCancel, Action<Exception> onFailed, Action<BackendUser> onConnected) =>
        Report(LogWithCredential(GetAppleCredential()), onCancel, onFailed, onConnected).Forget();

    public void AskFacebookSignIn(Action onCancel, Action<Exception> onFailed, Action<BackendUser> onConnected) =>
        Report(SignInWithFacebook(), onCancel, onFailed, onConnected).Forget();

    /// <summary>
    /// Deletes the cloud save, the profile files and the account, once the player has signed in again. The caller restarts.
    /// </summary>
    public void DeleteAccount(Action onComplete, Action<Exception> onFailed, Action onCancel) =>
        Report(DeleteAccountAsync(), onCancel, onFailed, _ => onComplete()).Forget();

    public void Restart() => sceneLoaderStream.LoadScene(new SceneData(SceneData.StartUpScene));

    protected override void InitializeController()
    {
        if (userData.Connected)
        {
            Debug.Log($"{Tag}: Connected");
        }
    }

    /// <summary>Waits for a request to the backend, and logs how it went wrong.</summary>
    private static async Task Logged(string step, Task request)
    {
        try
        {
            await request;
        }
        catch (BackendException exception) when (exception.Error == BackendError.UserMismatch)
        {
            // The player picked another account in the provider's sheet: nothing is touched, and nothing went wrong.
            Debug.LogWarning($"{step} encountered an error: {exception.Message}");
            throw;
        }
        catch (Exception exception)
        {
            Debug.LogError(exception is OperationCanceledException ? $"{step} was canceled." : $"{step} encountered an error: {exception}");
            throw;
        }
    }

    private async Task Report<T>(Task<T> attempt, Action onCancel, Action<Exception> onFailed, Action<T> onDone)
    {
        T outcome;
        try
        {
            outcome = await attempt;
        }
        catch (OperationCanceledException) when (!Lifetime.IsCancellationRequested)
        {
            onCancel();
            return;
        }
        catch (NativeSignInException exception) when (exception.IsCancelled)
        {
            // The player backed out of the sign-in, as when asked to sign in again before the account is deleted.
            onCancel();
            return;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            onFailed(exception);
            return;
        }

        onDone(outcome);
    }

    private async Task<BackendUser> SignInWithFacebook()
    {
        var credential = GetFacebookCredential();
        await credential;
        Debug.Log("Facebook login SignInWithFacebookCredentialAsync");
        return await LogWithCredential(credential);
    }

    private async Task<BackendUser> LogWithCredential(Task<Credential> credential)
    {
        var signIn = backend.SignInAsync(await credential);
        await Logged(nameof(LogWithCredential), signIn);
        return await signIn;
    }

    private async Task<Unit> DeleteAccountAsync()
    {
        if (!userData.Connected)
        {
            userData.DeleteFiles();
            return default;
        }

        var user = backend.CurrentUser ?? throw new InvalidOperationException("There is no backend user to delete.");
        var providerId = user.ProviderData.FirstOrDefault(id => !string.IsNullOrEmpty(id) && id != user.ProviderId) ?? user.ProviderId;
        if (FindProvider(providerId) is { } provider)
        {
            await Logged("ReauthenticateAsync", backend.ReauthenticateAsync(user, await provider.GetCredential()));
            await Logged(nameof(FirestoreController.DeleteData), firestoreController.DeleteData(user));
            await DeleteFilesAndAccount(user);
            provider.Forget?.Invoke();
        }
        else
        {
            Debug.LogException(new InvalidOperationException($"Unknown providerId {user.ProviderId}"));
            await DeleteFilesAndAccount(user);
        }

        return default;
    }

    private Task DeleteFilesAndAccount(BackendUser user)
    {
        userData.DeleteFiles();
        return Logged(nameof(DeleteAccount), backend.DeleteAsync(user));
    }
}
