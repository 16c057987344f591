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

    public BackgroundExposer(Stage stage)
        : base(stage.BaseCamera) => this.With(greenScreen, content, screenshotImage);

    public Picture? Shown => content.Picture;

    public bool HasContent => Shown != null;

    public bool IsTransiting => screenshotImage.Active;

    public void TransitTo(Picture template)
    {
        if (HasContent)
        {
            TakeScreenShot();
            StartScreenShotTransition();
        }

        ShowImmediate(template);
    }

    public void ShowImmediate(Picture template) => content.Picture = template;

    public void DestroyContent() => content.Picture = null;

    public void TakeScreenShot() => screenshotImage.Picture = Shown;

    public void StartScreenShotTransition()
    {
        screenshotImage.Active = content.Active;
        this.Play(new Timeline().Value(SetScreenShotAlpha, 1, 0, FadeSeconds, Ease.InOut).Signal(FadeSeconds, StopScreenShotTransition));
    }

    public void StopScreenShotTransition()
    {
        this.Director().Stop();
        screenshotImage.Active = false;
    }

    public void SetScreenShotAlpha(float alpha) => screenshotImage.Alpha = alpha;

    /// <summary>Puts pure green in place of the backgrounds, for filming.</summary>
    public void EnableGreenScreen() => (content.Active, screenshotImage.Active, greenScreen.Active) = (false, false, true);
}
