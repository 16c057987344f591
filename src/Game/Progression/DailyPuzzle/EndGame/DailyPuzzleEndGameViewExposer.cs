using DailyPuzzle.MonthBar;
using Sounds.Behaviours;
using Sounds.Enums;

namespace DailyPuzzle;

/// <summary>The end of a daily puzzle: its stars, the month's bar, and the ways on.</summary>
public sealed class DailyPuzzleEndGameViewExposer : ScreenExposer
{
    private const float FirstStarAt = 0.35f;
    private const float SecondsBetweenStars = 0.35f;

    private static readonly LocalizedText[] Praise =
        [Texts.Daily.NoStar, Texts.Daily.OneStar, Texts.Daily.TwoStars, Texts.Daily.ThreeStars];

    private readonly Label dateText = Kit.Title(size: 28);
    private readonly Label praise = Kit.Title(size: 50);
    private readonly Rays rays = new Rays().Sized(560).CenteredAt(Anchor.Center, 0, 120).Floating();
    private readonly Particles sparkles = Kit.Sparkles(speed: 320);
    private readonly Particles confetti = Kit.Confetti();
    private readonly Image[] stars = [new(Art.Star, 128), new(Art.Star, 164), new(Art.Star, 128)];
    private readonly Column controlsPending;
    private readonly Column controlsComplete;
    private readonly PlaySfxBehaviour sounds;

    public DailyPuzzleEndGameViewExposer()
    {
        sounds = Attach(new PlaySfxBehaviour());
        var podium = new Node { Socket(stars[0], side: -1), Socket(stars[2], side: 1), Socket(stars[1], side: 0), sparkles, confetti };
        controlsPending = new Column(14)
        {
            Kit.LightBody(Texts.Daily.Retry),
            Kit.ButtonRow(ReplayWithCoinsButton, ReplayWithAdButton),
            ReturnToDailyPuzzleMenuButton,
        };
        controlsComplete = new Column(14) { Kit.LightBody(Texts.Daily.LevelCompleted), DailyPuzzleCompletedButton };
        var frame = new ScreenFrame
        {
            Kit.Space(),
            new Ribbon(Texts.Level.DailyPuzzle),
            dateText,
            podium.Sized(0, 190),
            praise,
            MonthProgressionBehaviour,
            new Node { controlsPending.FillWidth(Theme.Margin), controlsComplete.FillWidth() }.Sized(0, 210).FillWidth(),
            Kit.Space(),
        };
        frame.Column.Adopt(rays).SendToBack();
        this.With(frame, Chest);
        ControlsPendingPlayableData = controlsPending.Playable(Motion.ScreenIn(controlsPending));
        ControlsCompletePlayableData = controlsComplete.Playable(Motion.ScreenIn(controlsComplete));
        CloseChestPlayableData = Chest.Playable(Chest.Closing());
    }

    public MonthProgressionBehaviour MonthProgressionBehaviour { get; } = new();

    public DailyChestView Chest { get; } = new();

    public ChunkyButton ReplayWithCoinsButton { get; } = Kit.PrimaryButton(icon: Art.IconRetry);

    public ChunkyButton ReplayWithAdButton { get; } = Kit.VideoButton(Texts.Daily.Free);

    public ChunkyButton ReturnToDailyPuzzleMenuButton { get; } = Kit.QuietButton(Texts.Daily.ToCalendar);

    public ChunkyButton DailyPuzzleCompletedButton { get; } = Kit.PrimaryButton(Texts.Daily.ToCalendar);

    public ChunkyButton ClaimChestRewardButton => Chest.ClaimButton;

    public ChunkyButton DoubleChestRewardButton => Chest.DoubleButton;

    public PlayableAssetData ControlsPendingPlayableData { get; }

    public PlayableAssetData ControlsCompletePlayableData { get; }

    public PlayableAssetData CloseChestPlayableData { get; }

    public void ShowResult(DateTime day, int score, int retryCost)
    {
        dateText.Text = day.ToString("M", Stage!.Localizer.Culture);
        praise.Text = Praise[score];
        ReplayWithCoinsButton.Text = Texts.Daily.GroupedPrice.With(retryCost);
    }

    /// <summary>Stamps the stars that were won into their sockets, one after another.</summary>
    public PlayableAssetData StarsPlayableData(int score)
    {
        var timeline = new Timeline();
        foreach (var (index, star) in stars.Index())
        {
            star.Active = index < score;
            if (star.Active)
            {
                var at = FirstStarAt + (index * SecondsBetweenStars);
                timeline.Scale(star, 2.2f, 1, Theme.PopSeconds, Ease.OutBack, at).Fade(star, 0, 1, Theme.PopSeconds / 3, at: at);
                timeline.Signal(at + (Theme.PopSeconds / 3), () => Land(star));
            }
        }

        var praisedAt = FirstStarAt + (score * SecondsBetweenStars);
        rays.Active = score == stars.Length;
        timeline.Include(Motion.Cascade([praise, rays]), praisedAt).Signal(praisedAt, () => confetti.Burst(rays.Active ? 90 : 0));
        return praise.Playable(timeline);
    }

    public PlayableAssetData OpenChestPlayableData(int step)
    {
        var steps = MonthProgressionBehaviour.RewardSteps;
        return Chest.Playable(Chest.Opening(steps[step], isSpecial: step == steps.Count - 1));
    }

    protected override Timeline CreateViewIn() => base.CreateViewIn().Show(Content, active: true);

    protected override Timeline CreateViewOut() => base.CreateViewOut().Show(Content, active: false, at: Theme.ScreenOutSeconds);

    /// <param name="side">-1 for the left one, 0 for the middle, 1 for the right.</param>
    private static Node Socket(Image star, int side) => new Node { Rotation = side * -14 }
        .With(new Image(Art.StarEmpty, star.Width) { Tint = Theme.Dimmer.WithAlpha(0.55f) }, star)
        .CenteredAt(Anchor.Center, side * 146, side == 0 ? 10 : -24);

    private void Land(Image star)
    {
        sounds.PlaySfx(Sfx.AddStar);
        sparkles.Burst(14, around: sparkles.ToLocal(star.WorldCenter));
    }
}
