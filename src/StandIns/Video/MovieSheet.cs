using UiToolkit;

namespace StandIns.Video;

/// <summary>A clip over the whole screen, on black, which closes by itself after its last frame, or at once on its cross or back.</summary>
public sealed class MovieSheet : SystemSheet
{
    private const string Playback = nameof(Playback);

    public MovieSheet(FilmStrip clip) : base(Color.Black)
    {
        Name = "MovieSheet";
        CloseButton.Face.Director().UpdateMode = DirectorUpdateMode.UnscaledGameTime;
        Screen = new Image(clip.Frames[0], 500).At(Anchor.Center);
        Add(new PortraitColumn
        {
            Screen,
            Progress.At(Anchor.Bottom, 0, 60),
            CloseButton.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
        });

        this.Director(Playback).UpdateMode = DirectorUpdateMode.UnscaledGameTime;
        this.Director(Playback).Stopped.Where(_ => Progress.Value >= 1).Take(1).Subscribe(_ => Dismiss());
        this.Play(
            new Timeline().Value(
                share =>
                {
                    Progress.Value = share;
                    Screen.Picture = clip.Frames[Math.Min((int)(share * clip.FrameCount), clip.FrameCount - 1)];
                },
                0,
                1,
                clip.Seconds,
                Ease.Linear),
            channel: Playback);
    }

    public ChunkyButton CloseButton { get; } = Kit.IconButton(Art.IconClose).Named("CloseMovie");

    /// <summary>The frame being shown.</summary>
    public Image Screen { get; }

    private Gauge Progress { get; } = Kit.Gauge(width: 420, height: 10, Theme.Blue, onDark: true);

    protected override void OnBack() => Dismiss();
}
