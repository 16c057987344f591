using Leaderboard.Behaviours;
using Shop.Behaviours;
using Sounds.Controllers;
using Sounds.Enums;

namespace EndOfLevel;

/// <summary>The celebration after a level: what was completed, the word counts, and below them a reward or the way on.</summary>
public sealed class EndGameViewExposer : ScreenExposer
{
    private const float TileRow = -236;
    private const float RewardRow = 268;
    private const float ButtonsIn = 0.4f;
    private const float SettledAt = ButtonsIn + Theme.PopSeconds;

    private readonly Subject<bool> blockNavigationSignal = new();
    private readonly SfxController sfx;
    private readonly Image rewardPicture = new(Art.Coin, 60);
    private readonly Label rewardAmount = Kit.Title(size: 50);
    private readonly Node tiles = new Node().Fill();
    private readonly Row reward;
    private readonly Column rewardChoice;

    public EndGameViewExposer(SfxController sfx)
    {
        this.sfx = sfx;
        reward = new Row(10) { rewardPicture, rewardAmount };

        // Collecting lies where going on does, so that a player who taps in rhythm starts no video.
        rewardChoice = new Column(14) { SkipButton, RewardedButton };
        tiles.With(
            WateringCanButton.CenteredAt(Anchor.TopLeft, 70, TileRow),
            PiggyBankButton.CenteredAt(Anchor.TopRight, -70, TileRow),
            EndGameLeagueButtonSerializer.CenteredAt(Anchor.BottomLeft, 90, RewardRow));
        Add(new Box(Theme.Veil).Fill());
        Add(new PortraitColumn().With(
        [
            Summary.At(Anchor.Top, 0, -440),
            .. Frames.Select(frame => frame.CenteredAt(Anchor.Top, 0, -252)),
            tiles,
            reward.CenteredAt(Anchor.Bottom, 0, RewardRow),
            rewardChoice.At(Anchor.Top, 0, -756),
            NextButton.At(Anchor.Bottom, 0, 118),
            NextChapterButton.At(Anchor.Bottom, 0, 118),
        ]));
    }

    public LevelCompleteFrameExposer LevelCompleteFrame { get; } =
        new(Art.PartyPopper, Texts.EndGame.LevelComplete, Texts.EndGame.LevelName, confettiCount: 40);

    public LevelCompleteFrameExposer ChapterCompleteFrame { get; } =
        new(Art.ChestOpen, Texts.EndGame.ChapterComplete, Texts.EndGame.ChapterName, confettiCount: 90);

    public LevelCompleteFrameExposer WorldCompleteFrame { get; } =
        new(Art.Trophy, Texts.EndGame.WorldComplete, Texts.EndGame.WorldName, confettiCount: 160);

    public LevelCompleteFrameExposer[] Frames => [LevelCompleteFrame, ChapterCompleteFrame, WorldCompleteFrame];

    public LevelSummary Summary { get; } = new();

    public ContinueButton NextButton { get; } = new();

    /// <summary>Takes the place of the reward, once that is collected.</summary>
    public ContinueButton NextChapterButton { get; } = new();

    public ChunkyButton RewardedButton { get; } = Kit.VideoButton();

    /// <summary>Collects the reward without a video.</summary>
    public ChunkyButton SkipButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public PiggyBankButtonBehaviour PiggyBankButton { get; } = new(animateButton: true);

    public HomeTile WateringCanButton { get; } = Kit.HomeTile(Art.WateringCan, Texts.EndGame.Refill);

    public EndGameLeagueButtonSerializer EndGameLeagueButtonSerializer { get; } = new();

    public LeagueButtonEndGameDisplayBehaviour LeagueButtonBehaviour => EndGameLeagueButtonSerializer.LeagueButtonBehaviour;

    /// <summary>False when an intro that is still playing has shown enough for the player to act.</summary>
    public Observable<bool> BlockNavigationSignalReceived => blockNavigationSignal;

    public PlayableAssetData ViewInRewardedPlayableData => field ??= this.Playable(CreateViewIn()
        .Include(Motion.PopIn(rewardChoice), ButtonsIn)
        .Include(Motion.PopIn(reward), ButtonsIn)
        .Include(Motion.Wiggle(rewardPicture), SettledAt)
        .Signal(SettledAt, () => blockNavigationSignal.OnNext(false)));

    public PlayableAssetData FromRewardedNextChapterPlayableData => field ??= this.Playable(Motion.PopOut(rewardChoice)
        .Include(Motion.PopOut(reward))
        .Show(rewardChoice, active: false, at: Theme.FadeSeconds)
        .Show(NextChapterButton, active: true, at: Theme.FadeSeconds)
        .Include(Motion.PopIn(NextChapterButton), Theme.FadeSeconds));

    public void ShowFrame(LevelCompleteFrameExposer shown)
    {
        Array.ForEach(Frames, frame => frame.Active = frame == shown);
        shown.ViewInPlayableData.Play();
    }

    public void ConfigureRewardedButton(int coinsRewardAmount) => RewardedButton.Text = Texts.Rewards.MoreCoins.With(coinsRewardAmount);

    public void OfferNextLevel(LocalizedText label) => Offer(NextButton, label);

    /// <summary>Only coins come with a video for more.</summary>
    public void OfferReward(CurrencyType currency, int amount, LocalizedText continueLabel)
    {
        Offer(NextChapterButton, continueLabel);
        (rewardPicture.Picture, rewardAmount.Text) = (Kit.PictureOf(currency), $"+ {amount}");
        RewardedButton.Active = currency == CurrencyType.Coins;
    }

    public void ShowCountdown(float share) => NextButton.Progression.Value = NextChapterButton.Progression.Value = share;

    // The bar fills on a director of its own, so that nobody waits for it.
    protected override Timeline CreateViewIn() => Motion.FadeIn(Content)
        .Show(Content, active: true)
        .Include(Motion.ScreenIn(Summary), at: 0.15f)
        .Include(Motion.FadeIn(tiles), ButtonsIn)
        .Include(Motion.PopIn(NextButton), ButtonsIn)
        .Signal(ButtonsIn, () =>
        {
            Summary.Play(Summary.Counting);
            sfx.PlaySfx(Sfx.GaugeFill);
        });

    protected override Timeline CreateViewOut() =>
        Motion.FadeOut(Content, Theme.ScreenOutSeconds).Show(Content, active: false, at: Theme.ScreenOutSeconds);

    private void Offer(ContinueButton button, LocalizedText label)
    {
        button.Text = label;
        NextButton.Active = button == NextButton;
        reward.Active = rewardChoice.Active = button == NextChapterButton;
        NextChapterButton.Active = false;
        ShowCountdown(0);
    }
}
