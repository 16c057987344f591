namespace EndOfLevel;

/// <summary>The top of the end screen: a medallion in a sunburst, and a ribbon that says what has been completed.</summary>
public sealed class LevelCompleteFrameExposer : Node
{
    private const float PictureHeight = 46;

    public LevelCompleteFrameExposer(Picture picture, LocalizedText title, LocalizedText name, int confettiCount)
    {
        var rays = new Rays { Color = Theme.Gold.Face.Lighter(0.45f) }.Sized(420).CenteredAt(Anchor.Center, 0, PictureHeight);
        var image = new Image(picture, 116);
        var medallion = new Slab(Theme.Cream, Box.Round, lip: 6)
        {
            BorderColor = Theme.Gold.Face,
            BorderWidth = 7,
            LipColor = Theme.Gold.Lip,
        };
        medallion.Sized(184).CenteredAt(Anchor.Center, 0, PictureHeight).Add(image);
        var sparkles = Kit.Sparkles().Sized(320, 210).CenteredAt(Anchor.Center, 0, PictureHeight);
        var ribbon = new Ribbon(title) { Squash = new Vector2(1.12f) }.CenteredAt(Anchor.Center, 0, -78);
        var nameLabel = new Label(default, Theme.Lettering(Theme.Night, 27) with { MaxLines = 1 });
        var confetti = Kit.Confetti();
        sparkles.Rate = 5;
        nameLabel.Attach(
            new LevelNameLabelBehaviour(nameLabel, name) { AtComplete = true, ExpertModeLocalizedString = Texts.Level.ExpertMode });
        this.Sized(480, 320).With(rays, medallion, sparkles, ribbon, nameLabel.Sized(470, 40).CenteredAt(Anchor.Center, 0, -146), confetti);

        ViewInPlayableData = this.Playable(Motion.FadeIn(this)
            .Include(Motion.PopIn(ribbon), at: 0.08f)
            .Include(Motion.FadeIn(nameLabel), at: 0.25f)
            .Scale(rays, 0, 1, 0.6f, at: 0.1f)
            .Scale(medallion, 0, 1, 0.4f, Ease.OutBack, at: 0.12f)
            .Include(Motion.Wiggle(image), at: 0.52f)
            .Signal(0, confetti.Clear)
            .Signal(0.2f, () => confetti.Burst(confettiCount)));
        ViewOutPlayableData = this.Playable(Motion.FadeOut(this, Theme.ScreenOutSeconds));
    }

    public PlayableAssetData ViewInPlayableData { get; }

    public PlayableAssetData ViewOutPlayableData { get; }
}
