namespace Backgrounds;

/// <summary>The layer behind everything in a scene. A new background appears under a still of the old one, which fades away.</summary>
public sealed class BackgroundExposer : Canvas
{
    private const float FadeSeconds = 0.5f;

    // A landscape takes longer to paint than a frame lasts, and is painted beside the frames that show what is over it.
    private readonly Image content = new Image { PaintsAhead = true }.Fill();

    // A landscape never moves, so its own picture is its screenshot; one still being painted is not painted twice.
    private readonly Image screenshotImage = new Image { PaintsAhead = true }.Fill().Hidden();
    private readonly Box greenScreen = new Box(new Color(0, 1, 0)).Fill().Hidden();
    private readonly PictureCache pictures;
    private Func<Picture, bool> comesBack = _ => true;

    public BackgroundExposer(Stage stage)
        : base(stage.BaseCamera)
    {
        pictures = stage.Pictures;
        this.With(greenScreen, content, screenshotImage);
    }

    public Picture? Shown => content.Picture;

    public bool HasContent => Shown != null;

    public bool IsTransiting => screenshotImage.Active;

    /// <param name="comesBack">
    /// Whether a landscape that has faded away will be shown again soon; one that will not leaves the cache with its fade, as a
    /// window's worth of pixels for each chapter left behind would otherwise stay until the cache is full.
    /// </param>
    public void TransitTo(Picture template, Func<Picture, bool>? comesBack = null)
    {
        this.comesBack = comesBack ?? (_ => true);
        if (HasContent)
        {
            TakeScreenShot();
            StartScreenShotTransition();
        }

        ShowImmediate(template);
    }

    public void ShowImmediate(Picture template) => content.Picture = template;

    public void DestroyContent() => content.Picture = null;

    public void TakeScreenShot()
    {
        LetGoOfScreenShot();
        screenshotImage.Picture = Shown;
    }

    public void StartScreenShotTransition()
    {
        screenshotImage.Active = content.Active;
        this.Play(new Timeline().Value(SetScreenShotAlpha, 1, 0, FadeSeconds, Ease.InOut).Signal(FadeSeconds, StopScreenShotTransition));
    }

    public void StopScreenShotTransition()
    {
        this.Director().Stop();
        screenshotImage.Active = false;
        LetGoOfScreenShot();
    }

    public void SetScreenShotAlpha(float alpha) => screenshotImage.Alpha = alpha;

    private void LetGoOfScreenShot()
    {
        if (screenshotImage.Picture is { } gone && !gone.Equals(Shown) && !comesBack(gone))
        {
            pictures.Forget(gone);
        }

        screenshotImage.Picture = null;
    }

    /// <summary>Puts pure green in place of the backgrounds, for filming.</summary>
    public void EnableGreenScreen() => (content.Active, screenshotImage.Active, greenScreen.Active) = (false, false, true);
}
