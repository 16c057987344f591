using Platform.Device;

namespace TavrelNativeShare;

public interface INativeShareStream : IStream<Unit>
{
    void Share();
}

public sealed class NativeShareStream : SubjectStream<Unit>, INativeShareStream
{
    public void Share() => OnNext(Unit.Default);
}

/// <summary>Hands the system an invitation to play, with the game's store addresses.</summary>
public sealed class NativeShareController(
    CommonInjectables common,
    INativeShareStream nativeShareStream,
    IShareSheet shareSheet,
    StorePageSettings storePages,
    Localizer localizer) : AbstractController<NativeShareController>
{
    protected override void InitializeController() => nativeShareStream.Subscribe(_ => Share()).AddTo(Disposable);

    private void Share()
    {
        common.SfxController.PlayClick();
        var body = Texts.Share.Body.With(storePages.IosUrl, storePages.AndroidUrl);
        shareSheet.ShareAsync(localizer.Get(Texts.Share.Subject), localizer.Get(body), Lifetime).Forget();
    }
}

public sealed class NativeShareInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<NativeShareController>();
        container.BindStream<NativeShareStream>();
    }
}
