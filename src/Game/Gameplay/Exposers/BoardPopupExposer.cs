namespace Gameplay.Exposers;

/// <summary>An explanation over the dimmed board, which the player dismisses with its button or the back key.</summary>
public abstract class BoardPopupExposer : PopupCameraExposerBase
{
    protected BoardPopupExposer(CommonInjectables commonInjectables, LocalizedText title, params Node[] content) : base(commonInjectables)
    {
        AddBackdrop(new Box(Theme.Dimmer) { BlocksPointer = true });
        Panel = new PopupFrame(title).With(content).With(ExitButton).AddTo(this);
    }

    public ChunkyButton ExitButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    protected PopupFrame Panel { get; }

    /// <summary>Ends once the popup has closed again.</summary>
    public async Task Show()
    {
        await DisplayPopup();
        var clicked = ExitButton.Clicked.Do(_ => CommonInjectables.SfxController.PlayClick());
        var queue = CommonInjectables.Container.Resolve<PopupManager>();

        // A queued popup stands in front of this one, and back is meant for it.
        await clicked.Merge(CommonInjectables.NavigationBackStream.Values.Where(_ => !queue.HasValue)).NextAsync(DestroyToken);
        await ClosePopup();
    }
}
