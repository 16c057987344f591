namespace Playtest;

// Getting from one level to the next, whatever the game puts between them.
public sealed partial class GameDriver
{
    private const double GlanceSeconds = 0.25;
    private const double LongestDetourSeconds = 120;

    /// <summary>How often back is tried on the same sight before a button is.</summary>
    private const int BackPresses = 4;

    private static readonly string[] WaysOn = ["NextButton", "NextChapterButton", "SkipButton", "ToGameButton"];
    private static readonly string[] WaysOut = ["Close", "Cancel", "Collect", "Continue", "Confirm", "Refuse", "Return"];

    public bool IsInOpenLevel => Screen == ViewEntityId.Game && CanSwipe && !Level.IsComplete;

    /// <summary>Solves levels from wherever the game stands, and stops inside the one that follows them.</summary>
    public GameDriver Play(int levels)
    {
        for (var played = 0; played < levels; played++)
        {
            Solve();
        }

        return ReachRack();
    }

    /// <summary>Runs until the rack of an unfinished level takes input, like a player who wants no offer, video or explanation.</summary>
    public GameDriver ReachRack()
    {
        var (lastSight, glances) = ("", 0);
        for (var spent = 0.0; !Time.TryRunUntil(() => IsInOpenLevel, GlanceSeconds); spent += GlanceSeconds)
        {
            if (spent > LongestDetourSeconds)
            {
                throw Failure("The rack takes no input");
            }

            var controls = Controls.Pressable(Stage).Select(control => (Path: Controls.PathOf(control), Control: control)).ToList();
            var sight = string.Join(' ', controls.Select(entry => entry.Path).Concat(Popups));
            (lastSight, glances) = (sight, sight == lastSight ? glances + 1 : 0);
            if (WayPast(controls, glances) is { } control)
            {
                Tap(control);
            }
            else if (Popups.Count > 0 || Screen != ViewEntityId.Home)
            {
                Back();
            }
        }

        return this;
    }

    private Node? WayPast(List<(string Path, Node Control)> controls, int glances)
    {
        Node? Named(string[] names) =>
            names.Select(name => controls.Find(entry => entry.Path.Contains(name)).Control).FirstOrDefault(control => control != null);

        if (Popups.Count == 0 && Screen is ViewEntityId.Home or ViewEntityId.EndOfGame && Named(WaysOn) is { } wayOn)
        {
            return wayOn;
        }

        return glances < BackPresses
            ? null
            : Named(WaysOut) ?? (Popups.Count > 0 || controls.Count == 1 ? controls.FirstOrDefault().Control : null);
    }
}
