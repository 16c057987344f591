using EventManager.WordGame;
using Leaderboard.Behaviours;
using Shop.Behaviours;
using Themes;

namespace Screens;

public sealed class HomeViewExposer : ScreenExposer
{
    private const string UpcomingFlag = "Open";
    private const float TileSpacing = 30;

    private readonly Label chapterName = new(default, Theme.Heading with { Size = 25, Color = Color.White, MaxLines = 1 });
    private readonly Gauge chapterGauge = Kit.Gauge(onDark: true);
    private readonly Node controls = new Node().Fill();
    private readonly Column playArea;

    public HomeViewExposer()
    {
        DecorationFrame = Kit.Plate(new Column(4) { chapterName, chapterGauge }.FillWidth()).Sized(300, 0);
        // Held close, so that the longest name of it stays clear of the tiles' captions on either side.
        ExpertModeFrame = Kit.Plate(new Row(6) { new Image(Art.Star, 30), Kit.Title(Texts.Home.ExpertMode, 26), new Image(Art.Star, 30) });
        ToGameButton.Text = Texts.Level.Name.With(1);
        ToGameButton.Attach(new PlayButtonLabelBehaviour(ToGameButton.Label, Texts.Level.Title));
        playArea = new Column(26) { DecorationFrame, ExpertModeFrame, ToGameButton };

        var upcoming = new Pill(default, Theme.Night);
        HomeTile.TagSlot(upcoming, Anchor.Top, Anchor.Center, 0, 8).AddTo(LeaderboardButton);
        LeaderboardUpcomingText = upcoming.Label;
        LeaderboardUpcomingAnimator = new Animator(upcoming).Flag(UpcomingFlag, Motion.FadeIn(upcoming));
        LeaderboardButton.Attach(new LeaderboardButtonDisplayBehaviour(
            LeaderboardButton, LeaderboardUpcomingText, LeaderboardUpcomingAnimator,
            new(LeaderboardUpcomingShortLocalizedString, LeaderboardUpcomingLongLocalizedString)));

        // The time left of a collection event, or else the time until the next one.
        var timeLeft = EventPill();
        EventSlot(timeLeft).AddTo(CollectionButton);
        var nextOne = EventPill();
        var upcomingHolder = new Node { EventSlot(nextOne) }.Fill().Floating().AddTo(CollectionButton);
        CollectionButton.Attach(new WordGameTimeLeftBehaviour(WordGameEventType.Collection, timeLeft, timeLeft.Label));
        CollectionButton.Attach(new WordGameTimeToUpcomingBehaviour(
            WordGameEventType.Collection, nextOne, nextOne.Label, WordGameEventTimerLocalizationData.Upcoming));
        CollectionButton.Attach(new WordGameEventImagesDisplayBehaviour(WordGameEventType.Collection, [], [upcomingHolder]));
        (CollectionTimeLeftText, CollectionUpcomingText) = (timeLeft.Label, nextOne.Label);

        TeamButton.Attach(new TeamLeague.TeamButtonBehaviour(TeamButton));
        LeagueButton.Attach(new TeamLeague.LeagueButtonDisplayBehaviour(LeagueButton));
        controls.With(
            Side(Anchor.TopLeft, Theme.Margin, DailyPuzzleButton, BadgesButton, CollectionButton),
            Side(Anchor.TopRight, -Theme.Margin, PiggyBankButton, LeaderboardButton, TeamButton, LeagueButton),
            playArea.At(Anchor.Bottom, 0, 118));
        Add(new PortraitColumn { new Logo().At(Anchor.Top, 0, -116), DebugArea.At(Anchor.BottomLeft), controls });
    }

    public ChunkyButton ToGameButton { get; } = Kit.PlayButton();

    /// <summary>Invisible; a burst of taps on it asks for the developer console.</summary>
    public Node DebugArea { get; } = new Node { BlocksPointer = true }.Sized(80);

    public HomeTile DailyPuzzleButton { get; } = Kit.HomeTile(Art.Calendar, Texts.Home.Daily).Hidden();

    public Node DailyPuzzleAlert => DailyPuzzleButton.Alert;

    public HomeTile BadgesButton { get; } = Kit.HomeTile(Art.Medal, Texts.Home.Badges);

    public HomeTile CollectionButton { get; } = Kit.HomeTile(Art.Cards, Texts.Home.Collection).Hidden();

    public Node CollectionPresentIcon => CollectionButton.Alert;

    /// <summary>The time left of the collection event, shown while one runs.</summary>
    public Label CollectionTimeLeftText { get; }

    /// <summary>The time until the next collection event, shown when it is the next event to come.</summary>
    public Label CollectionUpcomingText { get; }

    public PiggyBankButtonBehaviour PiggyBankButton { get; } = new();

    public HomeTile LeaderboardButton { get; } = Kit.HomeTile(Art.Trophy, Texts.Home.Tournament).Hidden();

    /// <summary>The countdown to the next tournament, shown by the animator's "Open" flag.</summary>
    public Label LeaderboardUpcomingText { get; }

    public Animator LeaderboardUpcomingAnimator { get; }

    /// <summary>Takes hours, minutes and seconds.</summary>
    public LocalizedText LeaderboardUpcomingShortLocalizedString => Texts.LiveEvents.UpcomingShort;

    /// <summary>Takes days and hours.</summary>
    public LocalizedText LeaderboardUpcomingLongLocalizedString => Texts.LiveEvents.UpcomingLong;

    public HomeTile TeamButton { get; } = Kit.HomeTile(Art.Team, Texts.Home.Team).Hidden();

    public HomeTile LeagueButton { get; } = Kit.HomeTile(Art.League, Texts.Home.League).Hidden();

    /// <summary>The chapter and how far the player is through it.</summary>
    public Node DecorationFrame { get; }

    public Node ExpertModeFrame { get; }

    /// <summary>It starts on the logo alone, which is what the loading screen leaves behind.</summary>
    public PlayableAssetData FromLoadingViewInPlayableData => field ??= this.Playable(LaunchIn().Fade(Content, 1, 1, 0));

    /// <summary>The logo gives way to a new player's first level.</summary>
    public PlayableAssetData TutoTransitionPlayableData => field ??= this.Playable(Motion.FadeOut(Content));

    private IEnumerable<Node> Tiles => FindAll<HomeTile>();

    private static Pill EventPill() => new Pill(default, Theme.Night).Hidden();

    private static Node EventSlot(Pill pill) => HomeTile.TagSlot(pill, Anchor.Right, Anchor.Left, 14, 12);

    public void ShowChapter(long levelIndex)
    {
        var world = PuzzleInfo.GetWorld(levelIndex);
        chapterName.Text = PlaceNames.Chapter(world, PuzzleInfo.GetChapter(levelIndex));
        chapterGauge.Show(PuzzleInfo.GetLevelIndexInChapterForLevelIndex(levelIndex), PuzzleInfo.GetNbLevelPerChapterForWorld(world));
    }

    protected override Timeline CreateViewIn() => base.CreateViewIn().Include(ControlsIn());

    private static Column Side(Vector2 corner, float x, params Node[] tiles) => new Column(TileSpacing).With(tiles).At(corner, x, -362);

    private Timeline ControlsIn() => Motion.FadeIn(controls).Include(Motion.PopIn(playArea)).Include(Motion.Cascade(Tiles, 0.015f));

    // The same, quicker: the tiles pop in together, with a hint of order.
    private Timeline LaunchIn() => Motion.FadeIn(controls, Theme.LaunchInSeconds * 0.7f)
        .Include(Motion.PopIn(playArea, Theme.LaunchInSeconds))
        .Include(Motion.Cascade(Tiles, 0.01f, Theme.LaunchInSeconds * 0.7f));
}
