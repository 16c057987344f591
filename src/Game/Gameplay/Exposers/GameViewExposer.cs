using BoardExtras;
using BonusWords;
using DailyPuzzle.Stars;
using Gameplay.Behaviours;
using Shop.Behaviours;

namespace Gameplay.Exposers;

/// <summary>The level's view: the board above, the rack below with its buttons on either side.</summary>
public sealed class GameViewExposer : ScreenExposer
{
    private const float RackBottom = 26;
    private const float SecondRowHeight = 48;
    private const float PiggyRow = 402;

    // The board keeps clear of the piggy bank, the highest of the controls beside the rack.
    private const float BoardBottom = PiggyRow + 42;
    private const float UpperRow = 322;
    private const float MiddleRow = 196;
    private const float LowerRow = 70;
    private const float BannerSeconds = 0.75f;

    private readonly Node controls = new Node().Fill();
    private readonly Label title = Kit.Title(size: 30);
    private readonly Ribbon banner = new() { Alpha = 0 };
    private readonly Label bannerCaption = Kit.Title(size: 28);
    private Node? rewardedCell;

    public GameViewExposer()
    {
        Content.Add(Column);
        title.Style = title.Style with { MaxLines = 1 };
        title.Attach(new LevelNameLabelBehaviour(title, Texts.Level.Title) { DailyPuzzleLocalizedString = Texts.Level.DailyPuzzle });
        HintCanvasGroup = new Node { HintButton, HintDiscountDuration.CenteredAt(Anchor.Top, 0, 10).Floating() };
        var mainPathOnly = new Node { PiggyBankButton };
        Attach(new HideOnDailyPuzzle(mainPathOnly));
        controls.With(
            title.Sized(160, 44).CenteredAt(Anchor.Top, 0, -Theme.HeaderHeight / 2),
            DailyPuzzleProgressBarBehaviour.CenteredAt(Anchor.Top, 0, -Theme.HeaderHeight - 20),
            Beside(Anchor.BottomLeft, PiggyRow, mainPathOnly),
            Beside(Anchor.BottomLeft, UpperRow, ShuffleButton),
            Beside(Anchor.BottomLeft, MiddleRow, PersonaExposer),
            PlaceAsBonusButton(BonusButton),
            Beside(Anchor.BottomRight, UpperRow, HintCanvasGroup),
            Beside(Anchor.BottomRight, MiddleRow, GiftButton),
            Beside(Anchor.BottomRight, LowerRow, HintCellButton));
        var overRack = new Node { TutorialCaption.At(Anchor.Bottom) }.Sized(500, 90).At(Anchor.Top, 0, 106);
        GameRackExposer.At(Anchor.Bottom, 0, RackBottom).With(TutorialHand, overRack, new BonusWordsFoundBehaviour(GameRackExposer.RackLetters));
        banner.CenteredAt(Anchor.Center, 0, 210)
            .Add(new Node { bannerCaption }.Sized(480, 40).CenteredAt(Anchor.Bottom, 0, -40).Floating());
        this.With(ToFindCellsCanvas.With(BoardContainer.Fill(), RewardedImageCellButton), controls, GameRackExposer, banner, Effects);
        GameRackExposer.PreviewRoot.With(NextStepsIndication.Floating(), GameboardRewardAnimationSerializer.Floating());
        Effects.Add(PersonaExposer.GameboardRewardAnimations.At(Anchor.BottomLeft, 12, MiddleRow + 58));
        BoardContainer.Resized.Subscribe(_ => CoverRewardedCell());

        ViewInWithoutLevelBannerPlayableData = this.Playable(Entrance(boardDelay: 0, boardSeconds: Theme.ScreenInSeconds).Fade(banner, 0, 0, 0));
        LaunchInPlayableData = this.Playable(Entrance(boardDelay: 0, boardSeconds: Theme.LaunchInSeconds).Fade(banner, 0, 0, 0));
    }

    public PlayableAssetData ViewInWithoutLevelBannerPlayableData { get; }

    /// <summary>The same, as the first screen after the loading screen.</summary>
    public PlayableAssetData LaunchInPlayableData { get; }

    /// <summary>Takes whatever is added to the view.</summary>
    public PortraitColumn Column { get; } = new();

    /// <summary>The board's own canvas. Overriding its sorting lifts the cells above what else this camera draws.</summary>
    public Canvas ToFindCellsCanvas { get; } = new();

    public BoardView BoardContainer { get; } = new();

    public BoardEffects Effects { get; } = new();

    public GameRackExposer GameRackExposer { get; } = new();

    public ChunkyButton ShuffleButton { get; } = new ChunkyButton(Theme.Cream, HintButtonData.Side, icon: Art.IconShuffle).Squared(0.52f);

    public HintButtonData HintButton { get; } = new(Art.Bulb);

    /// <summary>The hint button with its sale countdown.</summary>
    public Node HintCanvasGroup { get; }

    public Pill HintDiscountDuration { get; } = Kit.Badge(height: 24).Hidden();

    public HintButtonData HintCellButton { get; } = new(Art.Target) { Unlocked = false };

    public HintButtonData GiftButton { get; } = new HintButtonData(Art.Gift, "+{0}").Hidden();

    public PiggyBankButtonBehaviour PiggyBankButton { get; } = new() { Scale = 0.76f };

    public BonusWordButtonData BonusButton { get; } = new();

    public PersonaExposer PersonaExposer { get; } = new();

    public GameboardRewardAnimationSerializer GameboardRewardAnimationSerializer { get; } = GameboardRewardAnimationSerializer.Lettered();

    public NextStepsIndicationExposer NextStepsIndication { get; } = new();

    public DailyPuzzleProgressBarBehaviour DailyPuzzleProgressBarBehaviour { get; } = new();

    /// <summary>Lies on one cell, and offers a card for a video.</summary>
    public ChunkyButton RewardedImageCellButton { get; } =
        new ChunkyButton(Theme.Blue, 60, icon: Art.IconVideo).Squared(0.6f, radius: 12).Hidden();

    public TutorialHand TutorialHand { get; } = new();

    public SpeechBubble TutorialCaption { get; } = Kit.Bubble(maxWidth: 480).Hidden();

    /// <summary>Puts a node where the bonus-words button is, in a portrait column.</summary>
    public static Node PlaceAsBonusButton(Node control) => Beside(Anchor.BottomLeft, LowerRow, control);

    public override void Add(Node child) => Column.Add(child);

    /// <summary>Names the level, and makes room under the header for the star gauge or the event wallet.</summary>
    public void Introduce(LocalizedText name, TextContent place, bool hasSecondRow)
    {
        (banner.Label.Text, bannerCaption.Text) = (name, place);
        ToFindCellsCanvas.Fill(new Insets(14, Theme.HeaderHeight + (hasSecondRow ? SecondRowHeight : 0), 14, BoardBottom));
    }

    public void ShowRewardedImageCellButton(Node cell)
    {
        rewardedCell = cell;
        RewardedImageCellButton.Active = true;
        RewardedImageCellButton.Play(Motion.PopIn(RewardedImageCellButton));
        CoverRewardedCell();
    }

    protected override Timeline CreateViewIn() =>
        Entrance(boardDelay: BannerSeconds, boardSeconds: 0.45f).Include(Motion.PopupIn(banner)).Include(Motion.PopupOut(banner), at: BannerSeconds);

    protected override Timeline CreateViewOut() => base.CreateViewOut().Show(Content, active: false, at: Theme.ScreenOutSeconds);

    private static Node Beside(Vector2 corner, float height, Node control) => control.CenteredAt(corner, corner.X == 0 ? 53 : -53, height);

    private void CoverRewardedCell()
    {
        if (rewardedCell is { } cell)
        {
            RewardedImageCellButton.Offset = cell.Position;
            RewardedImageCellButton.Squash = new Vector2(cell.Width / RewardedImageCellButton.Height);
        }
    }

    private Timeline Entrance(float boardDelay, float boardSeconds) => new Timeline()
        .Show(Content, active: true)
        .Fade(Content, 1, 1, 0)
        .Move(Content, Vector2.Zero, Vector2.Zero, 0)
        .Include(Motion.FadeIn(controls, Math.Min(boardSeconds, Theme.ScreenInSeconds)))
        .Value(share => BoardContainer.Entrance = share, 0, 1, boardSeconds, Ease.Linear, boardDelay);
}
