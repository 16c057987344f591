using Platform.Device;
using UiToolkit;

namespace StandIns.Video;

/// <summary>
/// This computer's movie player, which plays the clips of <see cref="FilmStrip"/>. A file that is missing or is not a clip is told in
/// a notice, and logged.
/// </summary>
public sealed class MoviePlayerStandIn(Stage stage, Log log) : IMoviePlayer
{
    private int reads;

    /// <summary>The sheet on screen, while a clip plays.</summary>
    public MovieSheet? Playing { get; private set; }

    public int Plays { get; private set; }

    public void PlayFullScreen(string path) => PlayAsync(path).Forget();

    private async Task PlayAsync(string path)
    {
        var name = Path.GetFileName(path);
        FilmStrip? clip;
        try
        {
            clip = File.Exists(path) ? FilmStrip.Read(path, $"clip{++reads}:{name}") : null;
            if (clip == null)
            {
                var missing = !File.Exists(path);
                log.Warning($"[Test movie player] {name} {(missing ? "is not in the data folder" : "is not a clip of square frames")}.");
                await Notice(missing ? Texts.TestVideo.Missing : Texts.TestVideo.NotAClip, name);
                return;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[Test movie player] {name} cannot be read: {exception.Message}");
            await Notice(Texts.TestVideo.NotAClip, name);
            return;
        }

        using (clip)
        {
            Plays++;
            Playing = new MovieSheet(clip);
            try
            {
                await Playing.ShowAsync(stage);
            }
            finally
            {
                Playing = null;
            }
        }
    }

    private Task<Button?> Notice(LocalizedText notice, string name) =>
        new NoticeSheet(Art.IconVideo, Texts.TestVideo.Title, notice.With(name), Theme.Blue.Face).ShowAsync(stage);
}
