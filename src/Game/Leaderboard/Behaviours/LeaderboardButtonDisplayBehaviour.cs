using System.Globalization;
using EventManager.WordGame;
using Leaderboard.Controllers;
using Leaderboard.Entities;

namespace Leaderboard.Behaviours;

/// <summary>
/// The home screen's tournament button: hidden outside a tournament, the rank while one runs, the result when one waits, a
/// mark when the service is in trouble, and the look of a coming period within the configured window. A tap before a period
/// opens the countdown to it, which a release anywhere closes.
/// </summary>
public sealed class LeaderboardButtonDisplayBehaviour(
    HomeTile tile, Label upcomingText, Animator upcomingAnimator, WordGameEventTimerLocalizationData upcoming)
    : Behaviour, IInjectable
{
    public const string LeaderboardUpcomingWindowEnabledConfigKey = "leaderboard_upcoming_window_enabled";
    public const string LeaderboardUpcomingWindowSecondsConfigKey = "leaderboard_upcoming_window_seconds";
    private const string UpcomingFlag = "Open";

    private LeaderBoardController? leaderboard;
    private FrameLoop? loop;
    private IDisposable? countdown;

    public Node ServiceErrorRoot { get; } = Mark(Art.IconWarning, Theme.Red);

    public Node ServerMaintenanceError { get; } = Mark(Art.IconSliders, Theme.Blue);

    public Node ActiveRoot { get; } = new Node { ReceivesPointer = false }.Fill();

    public Image CupIconNormal => tile.Icon;

    public Image CupIconSoon { get; } = new(Art.IconClock, 58) { ReceivesPointer = false };

    public Node ResultRoot { get; } = new Node { ReceivesPointer = false }.Fill();

    public Spinner LoadingResultRoot { get; } = Kit.Spinner(30, Color.White);

    public Pill Position { get; } = Kit.Badge(default, Theme.Gold, 28);

    public Pill ActiveText => tile.Caption;

    public Pill ResultText { get; } = new Pill(Texts.Leaderboard.ButtonResult, Theme.Gold) { Active = false };

    public Animator ResultAnimation { get; private set; } = null!;

    public Pill UpcomingTextRoot { get; } = new Pill(Texts.Leaderboard.ButtonSoon, Theme.Night) { Active = false };

    public void Inject(Context context)
    {
        leaderboard = context.Resolve<LeaderBoardController>();
        loop = context.Resolve<FrameLoop>();
        var remoteConfigStream = context.Resolve<IRemoteConfigStream>();
        Init(leaderboard.Info, leaderboard.Position, remoteConfigStream.Values.Prepend(remoteConfigStream.Latest));
        tile.Clicked.Subscribe(_ => OnClick()).AddTo(Node.Lifetime);
    }

    public void Init(Observable<LeaderboardInfo> infos, Observable<LeaderboardPosition> positions, Observable<IRemoteConfig> configs)
    {
        tile.Active = false;
        Position.CenteredAt(Anchor.TopRight, -6, -6).Floating().AddTo(tile);
        CupIconSoon.CenteredAt(Anchor.Center, 0, 4).Floating().AddTo(tile);
        ServiceErrorRoot.CenteredAt(Anchor.TopRight, -6, -6).Floating().AddTo(tile);
        ServerMaintenanceError.CenteredAt(Anchor.TopRight, -6, -6).Floating().AddTo(tile);
        LoadingResultRoot.CenteredAt(Anchor.TopRight, -6, -6).Floating().AddTo(ResultRoot);
        HomeTile.CaptionSlot(ResultText).AddTo(ResultRoot);
        HomeTile.CaptionSlot(UpcomingTextRoot).AddTo(tile);
        tile.With(ActiveRoot.Floating(), ResultRoot.Floating());
        ResultAnimation = new Animator(tile).Flag("Bounce", Motion.Pulse(tile, 1.08f, 0.6f));
        infos.CombineLatest(positions, (info, position) => (info, position))
            .WithLatestFrom(configs, (pair, config) => (pair.info, pair.position, config))
            .Subscribe(next => RefreshButtonState(next.info, next.info.State, next.position, next.config))
            .AddTo(Node.Lifetime);
    }

    public void RefreshButtonState(LeaderboardInfo info, LeaderboardState state, LeaderboardPosition position, IRemoteConfig config)
    {
        if ((int)state > 10)
        {
            throw new ArgumentOutOfRangeException(nameof(state), state, "Unknown tournament state");
        }

        bool upcoming = false, maintenance = false, error = false, active = false, showPosition = false, result = false, waiting = false;
        switch (info.State)
        {
            case LeaderboardState.None:
                upcoming = info.NextPeriodInfo.HasValue && config.GetBool(LeaderboardUpcomingWindowEnabledConfigKey)
                    && TimeSpan.FromSeconds(config.GetInt(LeaderboardUpcomingWindowSecondsConfigKey)) >= info.NextPeriodInfo.PeriodStartTime - Now;
                break;
            case LeaderboardState.ServerMaintenance:
                maintenance = true;
                break;
            case LeaderboardState.ServiceError or LeaderboardState.InnerError:
                error = true;
                break;
            case LeaderboardState.InGroup:
                active = true;
                Position.Text = position.Position.ToString(CultureInfo.InvariantCulture);
                showPosition = position.HasValue;
                break;
            case LeaderboardState.NotInGroup:
                active = true;
                break;
            case LeaderboardState.HasResult:
                result = true;
                Position.Text = (info.ResultInfo.Score?.Rank ?? info.ResultInfo.UserPosition).ToString(CultureInfo.InvariantCulture);
                break;
            case LeaderboardState.WaitForResult:
                waiting = true;
                break;
        }

        tile.Active = error || maintenance || upcoming || result || active || waiting;
        ServerMaintenanceError.Active = maintenance;
        ServiceErrorRoot.Active = error;
        ActiveRoot.Active = active || upcoming;
        LoadingResultRoot.Active = waiting;
        ResultRoot.Active = waiting || result;
        UpcomingTextRoot.Active = upcoming;
        ActiveText.Active = !result && !upcoming;
        ResultText.Active = result;
        Position.Active = result || (info.State == LeaderboardState.InGroup && showPosition);
        tile.Tone = result ? Theme.Gold : Theme.Violet;
        CupIconNormal.Active = !upcoming;
        CupIconSoon.Active = upcoming;
        ResultAnimation.SetBool("Bounce", result);
    }

    protected override void OnDisabled()
    {
        countdown?.Dispose();
        countdown = null;
        base.OnDisabled();
    }

    private DateTime Now => loop!.WallClock.Now;

    private static Node Mark(Picture icon, Tone tone) =>
        new Box(tone.Face, Box.Round) { ReceivesPointer = false, Active = false }.Sized(30).With(Kit.Icon(icon, 20, Color.White).CenteredAt(Anchor.Center));

    private void OnClick()
    {
        countdown?.Dispose();
        countdown = null;
        upcomingAnimator.SetBool(UpcomingFlag, false, instantly: true);
        var info = leaderboard!.Info.CurrentValue;
        if (info.State == LeaderboardState.None && info.NextPeriodInfo.HasValue && info.NextPeriodInfo.PeriodStartTime >= Now)
        {
            Countdown(info.NextPeriodInfo.PeriodStartTime);
            return;
        }

        leaderboard.OpenTournament();
    }

    /// <summary>Until the period starts, every second. The release of the tap that opened it does not close it.</summary>
    private void Countdown(DateTime start)
    {
        var ticks = Observable.Interval(TimeSpan.FromSeconds(1)).Select(_ => Unit.Default).Prepend(Unit.Default)
            .Select(_ => start - Now)
            .TakeWhile(left => left > TimeSpan.Zero);
        upcomingAnimator.SetBool(UpcomingFlag, true);
        var running = ticks.Subscribe(
            left => upcomingText.Text = upcoming.LocalizeTimer(left),
            _ => upcomingAnimator.SetBool(UpcomingFlag, false));
        var input = Node.Stage!.Input;
        var closing = input.Pressed.Take(1).SelectMany(_ => input.Released.Take(1))
            .Subscribe(_ => upcomingAnimator.SetBool(UpcomingFlag, false));
        countdown = Disposable.Combine(running, closing);
    }
}
