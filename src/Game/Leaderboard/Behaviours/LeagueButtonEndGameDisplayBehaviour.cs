using System.Globalization;
using TeamLeague;
using static TeamLeague.TeamController;

namespace Leaderboard.Behaviours;

/// <summary>
/// The league button of the end-of-level screen: the player's points in the running period, bumped by the level just played, or a
/// mark of the league's trouble, its wait for the result or its result. A tap leads to the league screen.
/// </summary>
public sealed class LeagueButtonEndGameDisplayBehaviour : Node, IInjectable
{
    private const string Bounce = "Bounce";
    private const float TextRise = 26;

    private readonly Node labelGroup;
    private readonly Animator resultAnimation;
    private IPublishedRecord<TeamInfo>? leagueInfoReadOnlyReactiveProperty;
    private IPublishedRecord<TeamLeagueScoreInfo>? teamLeagueScoreInfoReactiveProperty;
    private bool isAllowedToBeInteractableByView;
    private bool isAllowedToBeInteractableByLeague;

    public LeagueButtonEndGameDisplayBehaviour()
    {
        var tile = LeagueButton;
        ServiceErrorRoot = Mark(Art.IconWarning, Theme.Red);
        ServerMaintenanceErrorRoot = Mark(Art.IconSliders, Theme.Night);
        LoadingResultRoot = Mark(Art.IconClock, Theme.Blue);
        ResultRoot = Mark(Art.Gift, Theme.Gold);
        var clock = new Pill(default, Theme.Night, height: 22);
        ClockRoot = HomeTile.TagSlot(clock, Anchor.Top, Anchor.Center, 0, 10);
        ClockRoot.Attach(TimeLeft = new LeagueTimeLeftBehaviour(clock));
        // The caption shows the points; the previous value leaves upwards as the new one arrives.
        LabelBackground = tile.Caption;
        ActiveText = tile.Caption.Label;
        ActiveText.Style = ActiveText.Style with { Size = 18 };
        labelGroup = tile.Caption.Parent!;
        tile.Caption.Add(ActiveTempText.At(Anchor.Center).Floating());
        tile.Caption.Add(ResultText.At(Anchor.Center).Floating());
        ActiveRoot = labelGroup;
        LeagueButton.With(ClockRoot, ServiceErrorRoot, ServerMaintenanceErrorRoot, LoadingResultRoot, ResultRoot);
        ParentRoot = this;
        Add(LeagueButton);
        this.Sized(82);
        ActiveTextsBumpPlayableData = this.Playable(new Timeline()
            .Move(ActiveTempText, Vector2.Zero, new Vector2(0, TextRise), 0.35f, Ease.Out)
            .Fade(ActiveTempText, 1, 0, 0.35f)
            .Move(ActiveText, new Vector2(0, -TextRise), Vector2.Zero, 0.35f, Ease.OutBack)
            .Fade(ActiveText, 0, 1, 0.35f)
            .Include(Motion.Pulse(LeagueButton), at: 0.3f));
        resultAnimation = new Animator(LeagueButton).Flag(Bounce, Motion.Pulse(LeagueButton, 1.08f, 0.6f));
    }

    public enum ButtonState
    {
        None = 0,
        NotAllowed = 1,
        ServerMaintenance = 2,
        ServiceError = 3,
        Active = 4,
        WaitForResultActive = 5,
        ResultActive = 6,
    }

    public Node ParentRoot { get; }

    public HomeTile LeagueButton { get; } = Kit.HomeTile(Art.League, default);

    public Node ServiceErrorRoot { get; }

    public Node ServerMaintenanceErrorRoot { get; }

    public Node ActiveRoot { get; }

    public Node LoadingResultRoot { get; }

    public Node ResultRoot { get; }

    public Node ClockRoot { get; }

    public LeagueTimeLeftBehaviour TimeLeft { get; }

    public Label ActiveText { get; }

    public Label ActiveTempText { get; } = new(default, Theme.Value with { Size = 18, Color = Color.White });

    public Label ResultText { get; } = new(Texts.League.ResultCaption, Theme.Value with { Size = 16, Color = Color.White });

    public Pill LabelBackground { get; }

    public PlayableAssetData ActiveTextsBumpPlayableData { get; }

    public int ActiveValue { get; private set; }

    public int ActiveTempValue { get; private set; }

    public ButtonState State { get; private set; }

    public static ButtonState EvaluateButtonState(IPublishedRecord<TeamLeagueScoreInfo>? scoreInfo, TeamState teamState, TeamLeaderboardState teamLeaderboardState)
    {
        if (scoreInfo is not { Value: { HasValue: true, IsAllowed: true } })
        {
            return ButtonState.NotAllowed;
        }

        return teamState switch
        {
            TeamState.Unknown or TeamState.None => ButtonState.None,
            TeamState.ServerMaintenance => ButtonState.ServerMaintenance,
            TeamState.ServiceError or TeamState.InnerError => ButtonState.ServiceError,
            TeamState.Online => teamLeaderboardState switch
            {
                TeamLeaderboardState.Unknown or TeamLeaderboardState.None or TeamLeaderboardState.ResultDisplayed => ButtonState.None,
                TeamLeaderboardState.Active or TeamLeaderboardState.ActiveButNotRegistered => ButtonState.Active,
                TeamLeaderboardState.WaitForResult => ButtonState.WaitForResultActive,
                TeamLeaderboardState.HasResult => ButtonState.ResultActive,
                _ => throw new ArgumentOutOfRangeException(nameof(teamLeaderboardState), teamLeaderboardState, null),
            },
            _ => throw new ArgumentOutOfRangeException(nameof(teamState), teamState, null),
        };
    }

    public static (bool CanBeEnabled, bool IsNotAllowed, bool IsServerMaintenance, bool IsServiceError, bool IsActive,
        bool HasWaitForResultActive, bool HasResultActive) SplitButtonState(ButtonState state) => state switch
        {
            ButtonState.None => (false, false, false, false, false, false, false),
            ButtonState.NotAllowed => (false, true, false, false, false, false, false),
            ButtonState.ServerMaintenance => (true, false, true, false, false, false, false),
            ButtonState.ServiceError => (true, false, false, true, false, false, false),
            ButtonState.Active => (true, false, false, false, true, false, false),
            ButtonState.WaitForResultActive => (true, false, false, false, false, true, false),
            ButtonState.ResultActive => (true, false, false, false, false, false, true),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };

    /// <summary>Whether the league can be opened from here.</summary>
    public static bool EvaluateInputState(TeamInfo info)
    {
        if (info.State > TeamState.Online || info.LeagueInfo.State > TeamLeaderboardState.ResultDisplayed)
        {
            throw new ArgumentOutOfRangeException("State", info, null);
        }

        return info.State == TeamState.Online && info.LeagueInfo.State is TeamLeaderboardState.Active
            or TeamLeaderboardState.ActiveButNotRegistered or TeamLeaderboardState.HasResult;
    }

    public void Inject(Context context)
    {
        var team = context.Resolve<TeamController>();
        Init(team.Info.Values, team.Info, team.ScoreInfo, context.Resolve<WallClock>());
    }

    public void Init(
        Observable<TeamInfo> leagueInfoStream,
        IPublishedRecord<TeamInfo> leagueInfo,
        IPublishedRecord<TeamLeagueScoreInfo> scoreInfo,
        WallClock clock)
    {
        (leagueInfoReadOnlyReactiveProperty, teamLeagueScoreInfoReactiveProperty) = (leagueInfo, scoreInfo);
        leagueInfoStream.Subscribe(info =>
        {
            isAllowedToBeInteractableByLeague = EvaluateInputState(info);
            RefreshInteractable();
        }).AddTo(Lifetime);
        TimeLeft.Init(leagueInfoStream, clock);
    }

    /// <summary>True when the button is shown.</summary>
    public bool RefreshButtonState()
    {
        if (leagueInfoReadOnlyReactiveProperty is not { HasValue: true } property)
        {
            ParentRoot.Active = false;
            return false;
        }

        var info = property.Value;
        return RefreshButtonState(info, info.State, info.LeagueInfo.State);
    }

    public bool RefreshButtonState(TeamInfo info, TeamState teamState, TeamLeaderboardState teamLeaderboardState)
    {
        State = EvaluateButtonState(teamLeagueScoreInfoReactiveProperty, teamState, teamLeaderboardState);
        var flags = SplitButtonState(State);
        ParentRoot.Active = flags.CanBeEnabled;
        if (!flags.CanBeEnabled)
        {
            return false;
        }

        ServerMaintenanceErrorRoot.Active = flags.IsServerMaintenance;
        ServiceErrorRoot.Active = flags.IsServiceError;
        labelGroup.Alpha = flags.IsServerMaintenance || flags.IsServiceError ? 0 : 1;
        LoadingResultRoot.Active = flags.HasWaitForResultActive;
        ResultRoot.Active = flags.HasResultActive || flags.HasWaitForResultActive;
        ActiveRoot.Active = true;
        ClockRoot.Active = info.LeagueInfo.CurrentPeriodEndPeriodDateTime.HasValue;
        ActiveTempText.Active = !flags.HasResultActive;
        ResultText.Active = flags.HasResultActive;
        LeagueButton.Tone = flags.HasResultActive ? Theme.Honey : Theme.Cream;
        LabelBackground.Color = (flags.HasResultActive ? Theme.Green : Theme.Violet).Lip;
        ActiveText.Alpha = flags.HasResultActive ? 0 : 1;
        resultAnimation.SetBool(Bounce, flags.HasResultActive);
        return true;
    }

    public void SetInteractable(bool interactable)
    {
        isAllowedToBeInteractableByView = interactable;
        RefreshInteractable();
    }

    public void RefreshInteractable() => LeagueButton.Interactable = isAllowedToBeInteractableByView && isAllowedToBeInteractableByLeague;

    public Observable<Unit> OnClickAsObservable() => LeagueButton.Clicked;

    public void InitializeValue(int value)
    {
        ActiveValue = ActiveTempValue = value;
        ActiveTempText.Text = ActiveText.Text = Text(value);
        ActiveTextsBumpPlayableData.EvaluateFirstFrame();
    }

    /// <summary>Counts the new points up; false, at once, unless the league runs.</summary>
    public Observable<bool> TryIncrementValue(int increment) => TryChangeValue(ActiveValue + increment);

    public Observable<bool> TryChangeValue(int value)
    {
        if (State != ButtonState.Active)
        {
            return Observable.Return(false);
        }

        ActiveTempValue = ActiveValue;
        ActiveValue = value;
        ActiveTempText.Text = Text(ActiveTempValue);
        ActiveText.Text = Text(ActiveValue);
        return ActiveTextsBumpPlayableData.PlayThenWhilePlayingAsObservable().Select(_ => true);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Node Mark(Picture icon, Tone tone) =>
        HomeBadge.Of(icon, tone).CenteredAt(Anchor.TopRight, -5, -5).Floating().Hidden();
}
