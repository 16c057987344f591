using Themes;

namespace App;

/// <summary>The logo and the loading bar, over the start-up scene's landscape.</summary>
public sealed class StartUpExposer : Canvas
{
    private readonly Label status = Kit.LightBody(Texts.StartUp.Loading);

    public StartUpExposer() : base(new Camera("StartUp")) => Add(new PortraitColumn
    {
        new Logo().At(Anchor.Top, 0, -116),
        Kit.Plate(status, LoadingBar).At(Anchor.Bottom, 0, 150).Sized(400, 0),
    });

    public Gauge LoadingBar { get; } = Kit.Gauge(onDark: true);

    /// <param name="damagedFile">The shipped file that cannot be read, when that is the cause.</param>
    public void ShowFailure(string? damagedFile = null)
    {
        status.Text = damagedFile == null ? Texts.StartUp.Failed : Texts.Saving.DamagedContent.With(damagedFile);
        LoadingBar.Active = false;
    }
}
