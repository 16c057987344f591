using Engine.Storage;

namespace PlayerData;

/// <summary>Tells the player, once each time it starts, that their progress cannot be saved, and why.</summary>
public sealed class SaveTroubleController(UserDataStore store, Lazy<SimpleMessageExtremePriorityPopupFlowEntity> popup)
    : AbstractController<SaveTroubleController>
{
    protected override void InitializeController() =>
        store.SaveTrouble.Where(trouble => trouble != DiskTrouble.None).Subscribe(Tell).AddTo(Disposable);

    private void Tell(DiskTrouble trouble)
    {
        var message = trouble switch
        {
            DiskTrouble.Full => Texts.Saving.DiskFull,
            DiskTrouble.NoAccess => Texts.Saving.NoAccess.With(store.FolderPath),
            _ => Texts.Saving.Failed.With(store.LastSaveError),
        };
        popup.Value.DisplayMessage(message).Subscribe().AddTo(Disposable);
    }
}
