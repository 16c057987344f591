using Sounds.Behaviours;
using Sounds.Enums;

namespace Badges;

/// <summary>The count runs up to the milestone, the bar reaches the new badge, and its cover comes off.</summary>
public sealed class BadgeUnlockPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    private const float CountStart = 0.3f;
    private const float CountSeconds = 0.9f;
    private const float RevealAt = CountStart + CountSeconds;
    private const float HushSeconds = RevealAt + 0.8f;

    private readonly Illustration prize = Kit.Illustration(null);
    private readonly Image emblem = new(side: 64);
    private readonly Image cover = new(side: 140);
    private readonly BadgeTrack track = new();
    private readonly Particles confetti = Kit.Confetti();
    private readonly PlaySfxBehaviour sounds;
    private readonly MusicFadeBehaviour music;

    public BadgeUnlockPopupFlowExposer()
    {
        (sounds, music) = (Attach(new PlaySfxBehaviour()), Attach(new MusicFadeBehaviour()));
        var count = new Label(default, Theme.Amount);
        FoundWordsTextBehaviour = count.Attach(new SimpleTextValueIncrementBehaviour(count));
        prize.Image.With(emblem.CenteredAt(Anchor.Center, 0, 3), cover);
        Add(new PopupFrame(Texts.Badges.UnlockTitle)
        {
            prize,
            new Column { count, Kit.Body(Texts.Badges.WordsFound) },
            Kit.Well(BadgeName, track),
            ContinueButton,
            confetti.CenteredAt(Anchor.Top, 0, -160),
        });
    }

    public Button ContinueButton { get; } = Kit.PrimaryButton(Texts.Badges.Continue);

    public Button CloseButton => ContinueButton;

    public Label BadgeName { get; } = Kit.Heading();

    public SimpleTextValueIncrementBehaviour FoundWordsTextBehaviour { get; }

    public void Configure(BadgeSettings badgeSettings, int currentBadgeIndex, int currentBadgeRankIndex)
    {
        var badge = badgeSettings.BadgeAt(currentBadgeRankIndex, currentBadgeIndex);
        (FoundWordsTextBehaviour.StartValue, FoundWordsTextBehaviour.EndValue) = (badge.Start, badge.Milestone);
        var rank = badgeSettings.BadgeRanks[currentBadgeRankIndex];
        (emblem.Picture, BadgeName.Text) = (rank.BadgeRankSprite, rank.BadgeRankNameLocalizedString);
        (prize.Image.Picture, cover.Picture) = (badgeSettings.BackgroundSprites[currentBadgeIndex], badgeSettings.SpriteOff);
        track.ShowRank(badgeSettings, currentBadgeRankIndex, badge.Start);
    }

    /// <summary>The unlocking of the first, second or third badge of the rank.</summary>
    public PlayableAssetData BadgeUnlockPlayableData(int index)
    {
        var badge = track.BadgeBehaviours[index];
        var (from, to) = (index == 0 ? 0 : BadgeTrack.SpanOf(index - 1).End, BadgeTrack.SpanOf(index).Middle);
        return track.Playable(new Timeline()
            .Value(share => FoundWordsTextBehaviour.Completion = share, 0, 1, CountSeconds, Ease.InOut, CountStart)
            .Value(fill => track.Gauge.Value = fill, from, to, CountSeconds, Ease.InOut, CountStart)
            .Include(Motion.FadeOut(badge.BackgroundOffImage), RevealAt)
            .Include(Motion.Pulse(badge.BackgroundImage, 1.3f), RevealAt)
            .Include(Motion.FadeOut(cover), RevealAt)
            .Include(Motion.Pulse(prize.Image, 1.3f), RevealAt)
            .Include(Motion.PopIn(prize.Rays), RevealAt)
            .Signal(0, () => music.Fade(HushSeconds))
            .Signal(CountStart, () => sounds.PlaySfx(Sfx.GaugeFill))
            .Signal(RevealAt, () => sounds.PlaySfx(Sfx.BadgeUnlock))
            .Signal(RevealAt, () => confetti.Burst(80)));
    }
}
