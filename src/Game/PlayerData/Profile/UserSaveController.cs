using Authentification.Controllers;
using IAP.Streams;

namespace PlayerData;

/// <summary>
/// Writes the profile late in every frame that changed it, and whenever there may be no next frame. Sends it to the cloud
/// after each level and each purchase.
/// </summary>
/// <remarks>The streams are lazy so that this controller is the scene's first, and hence the last to be disposed.</remarks>
public sealed class UserSaveController(
    UserData userData,
    UserDataStore store,
    FirestoreController firestoreController,
    Lazy<IFoundWordStream> foundWordStream,
    Lazy<IPurchasedProductStream> purchasedProductStream,
    FrameLoop loop) : AbstractController<UserSaveController>
{
    private bool hasWrittenSinceLastLevel;

    public override void Dispose()
    {
        Save();
        base.Dispose();
    }

    protected override void InitializeController()
    {
        loop.LateUpdate.Subscribe(SaveAfterFrame).AddTo(Disposable);
        loop.PauseChanged.WhereTrue().Subscribe(_ => Save()).AddTo(Disposable);
        loop.Quitting.Subscribe(_ => Save()).AddTo(Disposable);
        foundWordStream.Value.Values.Where(word => word.IsLast && hasWrittenSinceLastLevel).Subscribe(_ => PushLevel()).AddTo(Disposable);
        purchasedProductStream.Value.Values.DelayFrame(1).Subscribe(_ => Push()).AddTo(Disposable);
    }

    private void PushLevel()
    {
        hasWrittenSinceLastLevel = false;
        Push();
    }

    // Each push is a stream of its own, so that a failure, which the cloud store logs, ends nothing else.
    private void Push() => firestoreController.SaveUserData(Observable.ReturnUnit(), userData).Catch(Observable.Empty<bool>()).Subscribe();

    private void SaveAfterFrame()
    {
        if (!userData.IsWaitingToRetry)
        {
            Save();
        }
    }

    private void Save()
    {
        if (!store.DontSave)
        {
            hasWrittenSinceLastLevel |= userData.Write();
        }
    }
}
