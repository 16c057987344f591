namespace PlayerData;

/// <summary>Writes the profile late in every frame that changed it, and whenever there may be no next frame.</summary>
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
            Save();
        }
    }

    private void Save()
    {
        if (!store.DontSave)
        {
            userData.Write();
        }
    }
}
