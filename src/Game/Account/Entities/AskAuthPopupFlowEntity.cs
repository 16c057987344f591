using Authentification.Controllers;
using Authentification.Exposers;
using Authentification.Streams;
using Platform.Cloud;
using Platform.SignIn;

namespace Authentification.Entities;

/// <summary>
/// Invites the player to sign in, and settles which save they go on with. Once a provider is chosen every path ends in a restart,
/// which loads the profile of whoever is then signed in.
/// </summary>
public sealed class AskAuthPopupFlowEntity(
    AuthController authController,
    FirestoreController firestoreController,
    IAuthSignedInSubject authSignedInStream,
    IBackendAuth backend,
    UserDataStore store) : PopupFlowEntity<AskAuthPopupFlowExposer>
{
    private bool withIntro;

    public override PopupFlowEntityId Id => PopupFlowEntityId.AskAuth;

    protected override string PopupAddress => "Popup/AskAuthPopup";

    /// <summary>Opens at the choice of a provider.</summary>
    public void ShowAskConnection() => Show(intro: false);

    /// <summary>Opens at the introduction.</summary>
    public void ShowChooseConnection() => Show(intro: true);

    protected override void ConfigureExposer(PopupFlowToken token, AskAuthPopupFlowExposer exposer)
    {
        exposer.OpenAt(withIntro);
        exposer.SetGiftValue(CommonInjectables.Config.GetInt(AuthGiftPopupFlowEntity.AuthenticationRewardInCoins));
    }

    protected override async Task LivingLoop(AskAuthPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        if ((!withIntro || await IntroStep(exposer, token, cancellationToken)) && await ChooseStep(exposer, token) is { } signIn)
        {
            await PlayBlocking(exposer.ToLoadingPlayableData, cancellationToken);
            exposer.LoadingPlayableData.Play(WrapMode.Hold);
            await SignInStep(signIn, exposer, token, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();

            // The popup stays up until the scene goes.
            authController.Restart();
            return;
        }

        await Close(token);
    }

    /// <summary>A failure here is logged and the player goes on.</summary>
    private static async Task<bool> Succeeds(Task step)
    {
        try
        {
            await step;
            return true;
        }
        catch (NativeSignInException exception) when (exception.IsCancelled)
        {
            Debug.LogWarning(exception.Message);
            return false;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Debug.LogException(exception);
            return false;
        }
    }

    private void Show(bool intro)
    {
        if (CommonInjectables.NavigationManager is
            { HasValue: true, IsPaused: false, Value.NavigationState: NavigationState.ReadyToTransit })
        {
            withIntro = intro;
            Display();
        }
    }

    private async Task<bool> IntroStep(AskAuthPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        if (await WaitForButtonOrBack(token, exposer.CancelButton, exposer.CloseButton, exposer.ConnectButton) != exposer.ConnectButton)
        {
            return false;
        }

        await PlayBlocking(exposer.ToConnectionPlayableData, cancellationToken);
        return true;
    }

    private async Task<SignInMethod?> ChooseStep(AskAuthPopupFlowExposer exposer, PopupFlowToken token)
    {
        var pressed = await WaitForButtonOrBack(
            token, exposer.CancelButton, exposer.GoogleButton, exposer.AppleButton, exposer.FacebookButton);
        return pressed == exposer.GoogleButton ? authController.AskGoogleSignIn
            : pressed == exposer.AppleButton ? authController.AskAppleSignIn
            : pressed == exposer.FacebookButton ? authController.AskFacebookSignIn
            : null;
    }

    private async Task SignInStep(
        SignInMethod signIn, AskAuthPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var outcome = new TaskCompletionSource<BackendUser?>();
        using var ending = cancellationToken.Register(() => outcome.TrySetCanceled(cancellationToken));
        signIn(() => outcome.TrySetResult(null), error => outcome.TrySetException(error), user => outcome.TrySetResult(user));
        if (!await Succeeds(outcome.Task) || await outcome.Task is not { } user)
        {
            return;
        }

        var reading = firestoreController.GetDataAsync(user, cancellationToken);
        var cloudSave = await Succeeds(reading) ? await reading : null;
        cancellationToken.ThrowIfCancellationRequested();
        if (cloudSave is { Exists: false })
        {
            await Succeeds(SaveAsSignedIn(user));
            authSignedInStream.SignedIn(user);
        }
        else
        {
            await PostSignInStep(user, cloudSave, exposer, token, cancellationToken);
        }
    }

    /// <param name="cloudSave">Null when it could not be read.</param>
    private async Task PostSignInStep(
        BackendUser user,
        DocumentSnapshot? cloudSave,
        AskAuthPopupFlowExposer exposer,
        PopupFlowToken token,
        CancellationToken cancellationToken)
    {
        if (cloudSave != null)
        {
            exposer.SetUserData(cloudSave.Fields);
        }

        // Blocked, so that the second half of a double click on an account cannot replace its save.
        await PlayBlocking(
            cloudSave != null ? exposer.FromLoadingToAlreadyConnectedPlayableData : exposer.FromLoadingToMaybeAlreadyConnectedPlayableData,
            cancellationToken);
        var pressed = await WaitForButton(
            token,
            exposer.KeepOldButton,
            exposer.OverwriteMaybeButton,
            exposer.OverwriteButton,
            exposer.CancelAlreadyMaybeButton,
            exposer.CancelAlreadyButton,
            exposer.CancelButton);

        if (pressed == exposer.KeepOldButton)
        {
            authSignedInStream.SignedIn(user);
        }
        else if (pressed == exposer.OverwriteButton || pressed == exposer.OverwriteMaybeButton)
        {
            using var block = CommonInjectables.NavigationBlockedStream.Block();
            await Succeeds(ReplaceCloudSave(user, cloudSave, exposer));
        }
        else
        {
            backend.SignOut();
        }
    }

    private async Task ReplaceCloudSave(BackendUser user, DocumentSnapshot? cloudSave, AskAuthPopupFlowExposer exposer)
    {
        if (cloudSave != null)
        {
            await firestoreController.BackupOverrideDataAsync(user, store.FromFields(cloudSave.Fields, connected: true));
        }

        exposer.LoadingPlayableData.Play(WrapMode.Hold);
        await SaveAsSignedIn(user);
        authSignedInStream.SignedIn(user);
    }

    private Task SaveAsSignedIn(BackendUser user)
    {
        CommonInjectables.UserData.OverwriteConnected();
        return firestoreController.SetDataAsync(user, CommonInjectables.UserData);
    }

    private async Task PlayBlocking(PlayableAssetData timeline, CancellationToken cancellationToken)
    {
        using var block = CommonInjectables.NavigationBlockedStream.Block();
        await timeline.PlayThenWhilePlayingAsync(cancellationToken);
    }
}
