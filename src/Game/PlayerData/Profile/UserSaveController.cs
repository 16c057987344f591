namespace PlayerData;

/// <summary>
/// Writes the profile late in every frame that changed it, and whenever there may be no next frame. The file is in place before the
/// next frame, so a kill loses nothing; the flush to the disk follows on another thread, except when the game pauses or quits.
/// </summary>
public sealed class UserSaveController(UserData userData, UserDataStore store, FrameLoop loop) : AbstractController<UserSaveController>
{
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
    }

    private void SaveAfterFrame()
    {
        if (!userData.IsWaitingToRetry)
        {
            Save(flushLater: true);
        }
    }

    private void Save(bool flushLater = false)
    {
        if (!store.DontSave)
        {
            userData.Write(flushLater);
        }
    }
}
