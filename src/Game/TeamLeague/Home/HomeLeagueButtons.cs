using EventManager.WordGame;
using static TeamLeague.TeamController;

namespace TeamLeague;

/// <summary>
/// Shows the parts of the home screen's league button that the league's state calls for: its countdown while a period runs, a
/// waiting mark while the result is computed, and a bouncing result once it is there.
/// </summary>
public sealed class LeagueButtonDisplayBehaviour : Behaviour, IInjectable
{
    private const string Bounce = "Bounce";

    private readonly HomeTile tile;
    private readonly Animator resultAnimation;

    public LeagueButtonDisplayBehaviour(HomeTile tile)
    {
        this.tile = tile;
        ServiceErrorRoot = Badge(Art.IconWarning, Theme.Red, Anchor.TopLeft);
        ServerMaintenanceError = Badge(Art.IconSliders, Theme.Night, Anchor.TopLeft);
        LoadingResultRoot = Badge(Art.IconClock, Theme.Blue, Anchor.TopRight);
        ResultRoot = Badge(Art.Gift, Theme.Gold, Anchor.TopRight);
        // Beside the tile, since the tile above it has its caption where a countdown would go.
        var clock = new Pill(default, Theme.Night);
        ClockRoot = HomeTile.TagSlot(clock, Anchor.Left, Anchor.Right, -8).AddTo(tile);
        TimeLeft = new LeagueTimeLeftBehaviour(clock);
        ClockRoot.Attach(TimeLeft);
        ActiveRoot = new Node { ClockRoot }.Fill().Floating().AddTo(tile);
        resultAnimation = new Animator(tile).Flag(Bounce, Motion.Pulse(tile, 1.08f, 0.6f));
    }

    public Node ServiceErrorRoot { get; }

    public Node ServerMaintenanceError { get; }

    public Node ActiveRoot { get; }

    public Node LoadingResultRoot { get; }

    public Node ResultRoot { get; }

    /// <summary>Holds the countdown, which hides it by itself when the period is over.</summary>
    public Node ClockRoot { get; }

    public LeagueTimeLeftBehaviour TimeLeft { get; }

    public void Inject(Context context) => Init(context.Resolve<TeamController>().Info.Values, context.Resolve<WallClock>());

    public void Init(Observable<TeamInfo> leagueInfoStream, WallClock clock)
    {
        tile.Active = false;
        leagueInfoStream.Subscribe(info => RefreshButtonState(info, info.State, info.LeagueInfo.State)).AddTo(tile.Lifetime);
        TimeLeft.Init(leagueInfoStream, clock);
    }

    public void RefreshButtonState(TeamInfo info, TeamState teamState, TeamLeaderboardState teamLeaderboardState)
    {
        var (maintenance, active, waiting, result) = (false, false, false, false);
        switch (teamState)
        {
            case TeamState.Unknown or TeamState.None or TeamState.ServiceError or TeamState.InnerError:
                break;
            case TeamState.ServerMaintenance:
                maintenance = true;
                break;
            case TeamState.Online:
                ArgumentOutOfRangeException.ThrowIfGreaterThan((int)teamLeaderboardState, (int)TeamLeaderboardState.ResultDisplayed);
                active = teamLeaderboardState is TeamLeaderboardState.Active or TeamLeaderboardState.ActiveButNotRegistered;
                waiting = teamLeaderboardState == TeamLeaderboardState.WaitForResult;
                result = teamLeaderboardState == TeamLeaderboardState.HasResult;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(teamState), teamState, null);
        }

        ServiceErrorRoot.Active = false;
        tile.Active = maintenance || active || waiting || result;
        if (teamState is TeamState.ServiceError or TeamState.InnerError)
        {
            return;
        }

        ServerMaintenanceError.Active = maintenance;
        ActiveRoot.Active = active;
        LoadingResultRoot.Active = waiting;
        ResultRoot.Active = result || waiting;
        ClockRoot.Active = info.LeagueInfo.CurrentPeriodEndPeriodDateTime.HasValue;
        tile.Caption.Text = result ? Texts.League.ResultCaption : Texts.Home.League;
        tile.Caption.Color = (result ? Theme.Green : Theme.Violet).Lip;
        tile.Tone = result ? Theme.Honey : Theme.Cream;
        resultAnimation.SetBool(Bounce, result);
    }

    private Node Badge(Picture icon, Tone tone, Vector2 corner) =>
        HomeBadge.Of(icon, tone).CenteredAt(corner, corner.X < 0.5f ? 5 : -5, -5).Floating().Hidden().AddTo(tile);
}

public static class HomeBadge
{
    /// <summary>A round mark on a corner of a home tile.</summary>
    public static Box Of(Picture icon, Tone tone)
    {
        var badge = new Box(tone.Face, Box.Round) { BorderColor = Theme.Cream.Face, BorderWidth = 3 };
        badge.Add(new Image(icon, 16) { Tint = Color.White }.At(Anchor.Center));
        return badge.Sized(28);
    }
}

/// <summary>The time left in the league's running period, counted down every second.</summary>
public sealed class LeagueTimeLeftBehaviour(Pill text) : Behaviour
{
    private readonly SerialDisposable countdown = new();

    public void Init(Observable<TeamInfo> leagueInfoStream, WallClock clock)
    {
        countdown.AddTo(text.Lifetime);
        leagueInfoStream.Subscribe(info =>
        {
            if (info.LeagueInfo.CurrentPeriodEndPeriodDateTime is not { } end)
            {
                countdown.Disposable = null;
                Hide();
                return;
            }

            // A countdown out of sight is left as it is: the next second after it shows again brings it up to date.
            countdown.Disposable = Observable.Interval(TimeSpan.FromSeconds(1)).Where(_ => text.IsVisible).Prepend(Unit.Default).Subscribe(_ =>
            {
                var left = end - clock.UtcNow;
                text.Text = WordGameEventTimerLocalizationData.Standard.LocalizeTimer(left);
                if (left <= TimeSpan.Zero)
                {
                    Hide();
                }
            });
        }).AddTo(text.Lifetime);
    }

    private void Hide()
    {
        if (Node is { IsDestroyed: false } node)
        {
            node.Active = false;
        }
    }
}

/// <summary>The home screen's team button: shown once teams are unlocked, with a mark when the service is in trouble.</summary>
public sealed class TeamButtonBehaviour(HomeTile tile) : Behaviour, IInjectable
{
    public Node ServiceErrorRoot { get; } = tile.Alert;

    public Node ServerMaintenanceError { get; } =
        HomeBadge.Of(Art.IconSliders, Theme.Night).CenteredAt(Anchor.TopRight, -5, -5).Floating().Hidden().AddTo(tile);

    public Node ActiveRoot { get; } = tile.Icon;

    public void Inject(Context context) => Init(context.Resolve<TeamController>().Info.Values);

    public void Init(Observable<TeamInfo> teamInfoStream)
    {
        tile.Active = false;
        teamInfoStream.Subscribe(info =>
        {
            var (root, error, maintenance) = info.State switch
            {
                TeamState.Unknown or TeamState.None => (false, false, false),
                TeamState.ServerMaintenance => (true, false, true),
                TeamState.ServiceError or TeamState.InnerError => (true, true, false),
                TeamState.Online => (true, false, false),
                _ => throw new ArgumentOutOfRangeException(nameof(info), info.State, null),
            };
            (tile.Active, ServiceErrorRoot.Active, ServerMaintenanceError.Active) = (root, error, maintenance);

            // The picture stays, faded, under a mark of trouble.
            ActiveRoot.Alpha = info.State == TeamState.Online || !root ? 1 : 0.4f;
        }).AddTo(tile.Lifetime);
    }
}
