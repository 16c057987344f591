using System.Runtime.CompilerServices;
using StandIns;

namespace Playtest;

public sealed partial class GameDriver
{
    public const double Patience = 30;

    // One popup may be about to follow another, and a screen that is still checking what to show may take longer to say so.
    private const int CalmFrames = 12;
    private const int CalmFramesWhileValidating = 60;

    public GameDriver Wait(double seconds)
    {
        Time.Run(seconds);
        return Checked();
    }

    public GameDriver WaitUntil(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Time.TryRunUntil(condition, seconds) ? Checked() : throw Failure($"Waited {seconds} s for {what}");

    /// <summary>Lets the next waits pass over exceptions that no game code caught, for a test that causes them on purpose.</summary>
    public GameDriver TolerateUnhandled()
    {
        toleratesUnhandled = true;
        return this;
    }

    /// <summary>Runs until a screen or a popup takes input.</summary>
    public GameDriver Settle()
    {
        var calm = 0;
        return WaitUntil(() => (calm = IsCalm() ? calm + 1 : 0) > 0 && calm > CalmFramesNeeded(), what: "the game to take input");
    }

    /// <summary>Leaves the game as a still window leaves it, asleep until its next timer that wakes, for so long.</summary>
    /// <returns>How many times it was woken before the end.</returns>
    public int Rest(double seconds)
    {
        var (left, wakes) = (TimeSpan.FromSeconds(seconds), 0);
        while (true)
        {
            Time.WaitForBackgroundWork();
            var next = Host.Loop.TimeToNextTimer is { } due && due < left ? due : left;
            var rest = next > TimeSpan.FromMilliseconds(1) ? next : TimeSpan.FromMilliseconds(1);
            (Time.Now, left) = (Time.Now + rest, left - rest);
            Host.Loop.Tick(rest, rested: rest);
            if (left <= TimeSpan.Zero)
            {
                return wakes;
            }

            wakes++;
        }
    }

    public GameDriver Minimise(double seconds)
    {
        Host.SetPaused(true);
        Time.Run(seconds);
        Host.SetPaused(false);
        Time.Step();
        return Checked();
    }

    /// <summary>Fails on a screen's report out of turn, always, and on an exception that no game code caught, unless tolerated.</summary>
    private GameDriver Checked()
    {
        if (navigationChecks.Complaints.Count > 0)
        {
            throw Failure($"A screen reported to the navigator out of turn: {navigationChecks.Complaints[0].Message}");
        }

        if (!toleratesUnhandled && log.UnhandledCount > 0)
        {
            var first = Errors.FirstOrDefault(error => error.StartsWith("Unhandled", StringComparison.Ordinal));
            throw Failure($"{log.UnhandledCount} exception(s) went unhandled, the first: {first}");
        }

        return this;
    }

    private bool IsCalm() => IsShowing<SystemSheet>() || IsShowingCrossPromo || Host.Application.TakesInput;

    private int CalmFramesNeeded() =>
        Host.Application.TakesInput && Get<INavigationManager>() is { HasValue: true, IsIdle: false, IsPaused: false }
            ? CalmFramesWhileValidating
            : CalmFrames;

    /// <summary>Says how things stand, since that is the first thing to ask when a step fails.</summary>
    private DriverException Failure(string message) => new(
        $"{message}. Screen: {Screen}; popups: [{string.Join(", ", Popups)}]; buttons: [{string.Join(", ", Buttons)}]"
        + string.Concat(Errors.TakeLast(3).Select(error => $"\nLogged: {error}")));
}
