using Authentification.Controllers;
using Platform.SignIn;

namespace Screens;

/// <summary>The first of the two questions before an account is deleted.</summary>
public sealed class DeleteAccountPopupFlowEntity(DeleteAccountConfirmationPopupFlowEntity confirmation)
    : ConfirmCancelButtonPopupFlowEntity<DeleteAccountPopupFlowEntity, SimpleConfirmCancelPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.DeleteAccount;

    protected override string PopupAddress => "Popup/DeleteAccountPopup";

    protected override SimpleConfirmCancelPopupFlowExposer CreateExposer() => new(
        Texts.DeleteAccount.Title,
        Kit.Icon(Art.IconTrash, 84, Theme.QuietInk),
        Texts.DeleteAccount.Message,
        Kit.DangerButton(Texts.DeleteAccount.Delete),
        Kit.QuietButton(Texts.Popups.Cancel));

    protected override ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        confirmation.Display();
        return new(PopupAnswer.Close);
    }
}

public sealed class DeleteAccountConfirmationPopupFlowEntity(AuthController authController)
    : ConfirmCancelButtonPopupFlowEntity<DeleteAccountConfirmationPopupFlowEntity, SimpleConfirmCancelPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.DeleteAccountConfirmation;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    protected override string PopupAddress => "Popup/DeleteAccountConfirmationPopup";

    // The buttons change places, so that a double click on the first popup cannot delete anything.
    protected override SimpleConfirmCancelPopupFlowExposer CreateExposer()
    {
        var exposer = new SimpleConfirmCancelPopupFlowExposer(
            Texts.DeleteAccount.SureTitle,
            Kit.Icon(Art.IconWarning, 84, Theme.Red.Face),
            Texts.DeleteAccount.SureMessage,
            Kit.DangerButton(Texts.DeleteAccount.DeleteForGood),
            Kit.PrimaryButton(Texts.DeleteAccount.Keep));
        exposer.ConfirmButton.BringToFront();
        return exposer;
    }

    protected override ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        authController.DeleteAccount(onComplete: authController.Restart, onFailed: ReportFailure, onCancel: () => { });
        return new(PopupAnswer.Close);
    }

    // Part of the account may be gone by then, so the game restarts all the same.
    private void ReportFailure(Exception exception)
    {
        var isAnotherAccount = exception is BackendException { Error: BackendError.UserMismatch };
        if (!isAnotherAccount)
        {
            Debug.LogException(exception);
        }

        CommonInjectables.SimpleNormalMessagePopupEntity
            .DisplayMessage(isAnotherAccount ? Texts.DeleteAccount.OtherAccount : Texts.DeleteAccount.Failed)
            .Subscribe(_ => authController.Restart())
            .AddTo(CommonInjectables.Disposable);
    }
}
