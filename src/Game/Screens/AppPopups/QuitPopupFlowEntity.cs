namespace Screens;

/// <summary>What back does at home. Quitting ends the run, which saves everything on its way out.</summary>
public sealed class QuitPopupFlowEntity : ConfirmCancelButtonPopupFlowEntity<QuitPopupFlowEntity, SimpleConfirmCancelPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.Quit;

    protected override string PopupAddress => "Popup/QuitPopup";

    public override void Initialize() => CommonInjectables.NavigationBackStream.Values
        .Where(_ => CommonInjectables.NavigationManager is { IsIdle: true, CurrentId: ViewEntityId.Home })
        .Subscribe(_ => Display())
        .AddTo(CommonInjectables.Disposable);

    protected override SimpleConfirmCancelPopupFlowExposer CreateExposer() => new(
        Texts.Quit.Title,
        Kit.Illustration(Art.Wave, 120, rays: false),
        Texts.Quit.Message,
        Kit.DangerButton(Texts.Quit.Confirm),
        Kit.PrimaryButton(Texts.Quit.Stay));

    protected override ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        CommonInjectables.Loop.RequestQuit();
        return new(PopupAnswer.Close);
    }
}
