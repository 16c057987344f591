using Platform.Device;
using Tavrel.AppUpdate;

namespace AppUpdate;

/// <summary>
/// Sends the player to the game's store page. An optional update can wait; a mandatory one stays after a visit to the store, and
/// only back puts it away.
/// </summary>
public sealed class UpdateNeededPopupFlowEntity(PendingStoreUpdate pending, IUrlOpener urlOpener, StorePageSettings storePages)
    : ConfirmCancelButtonPopupFlowEntity<UpdateNeededPopupFlowEntity, UpdateNeededPopupFlowExposer>
{
    private static readonly TimeSpan AroundStoreVisit = TimeSpan.FromMilliseconds(500);

    private bool showCancel;

    public override PopupFlowEntityId Id => PopupFlowEntityId.UpdateNeeded;

    public bool IsMandatoryUpdate => !showCancel;

    protected override string PopupAddress => "Popup/UpdateNeededPopup";

    public Observable<Unit> DisplayPopup(bool isMinimumVersion)
    {
        showCancel = !isMinimumVersion;
        return DisplayAndGetClosedStream();
    }

    /// <summary>
    /// The home screen's first check: what the update check found, offered once. While the check is still under way, the home
    /// screen waits for it, and then asks again.
    /// </summary>
    public Observable<Unit>? CheckPendingUpdate() =>
        !pending.Settled.IsCompleted ? pending.Settled.ToObservable()
        : pending.Take() is { } kind ? DisplayPopup(kind.HasFlag(UpdateType.MandatoryUpdateAvailable))
        : null;

    protected override void ConfigureExposer(PopupFlowToken token, UpdateNeededPopupFlowExposer exposer)
    {
        exposer.LaterButton.Active = showCancel;
        exposer.Message.Text = showCancel ? Texts.AppUpdate.OptionalMessage : Texts.AppUpdate.MandatoryMessage;
    }

    protected override async ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        var realTime = CommonInjectables.Loop.UnscaledTime;
        await realTime.Delay(AroundStoreVisit, cancellationToken);
        urlOpener.Open(storePages.AndroidUrl);
        await realTime.Delay(AroundStoreVisit, cancellationToken);
        return showCancel ? PopupAnswer.Close : PopupAnswer.KeepWaiting;
    }
}

public sealed class UpdateNeededPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public UpdateNeededPopupFlowExposer() => Add(new PopupFrame(Texts.AppUpdate.Title)
    {
        Kit.Illustration(Art.Update),
        Message,
        ContinueButton,
        LaterButton,
    });

    public Label Message { get; } = Kit.Body();

    public Button ContinueButton { get; } = Kit.PrimaryButton(Texts.AppUpdate.Continue);

    public Button LaterButton { get; } = Kit.QuietButton(Texts.AppUpdate.Later);

    Button IConfirmCancelButtonPopupFlowExposer.ConfirmButton => ContinueButton;

    Button IConfirmCancelButtonPopupFlowExposer.CancelButton => LaterButton;
}
