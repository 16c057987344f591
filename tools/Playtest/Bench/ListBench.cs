using EventManager.WordGame;
using Screens;

namespace Playtest.Bench;

/// <summary>What frames cost while the player scrolls a long list, and while a pack of cards opens.</summary>
public static class ListBench
{
    private const int FramesPerSecond = 60;
    private const int Drags = 6;
    private const int FramesADrag = 30;
    private const float PixelsAFrame = 12;
    private const double SecondsGliding = 1;

    public static IEnumerable<Figure> Measure()
    {
        yield return Share("Scrolling the tournament's list", Scroll(GameDriver.OnTournamentScreen()));
        yield return Share("Scrolling the collection's screen", Scroll(Collection(out var packs)));
        yield return Share("Opening a pack of cards", packs);
    }

    private static Figure Share(string name, List<double> frames) =>
        new($"{name}: share of one core at 60 frames a second, {frames.Count} frames", frames.Average() * FramesPerSecond / 10, "%", Figure.DrivenCoreBudget);

    private static GameDriver Collection(out List<double> packs)
    {
        var game = GameDriver.Start(new DriverOptions { Profile = profile => profile.AtLevel(20).WithCollection() })
            .StartLiveEvent(WordGameEventType.Collection).Settle().SkipAnnouncement();
        game.GiveEventCurrency(11);
        using var timer = new FrameTimer(game);
        // Each tap is timed from the frame that takes it to the end of what it sets off.
        packs = [];
        game.Tap(game.Get<HomeViewExposer>().CollectionButton);
        packs.AddRange(timer.Frames(2));
        for (var step = 0; step < 4 && game.Buttons.FirstOrDefault(name => name is "ConfirmButton" or "ClosePopupButton") is { } next; step++)
        {
            game.Tap(next);
            packs.AddRange(timer.Frames(2));
        }

        game.Settle();
        while (game.Popups.Count > 0 && game.Buttons.FirstOrDefault(name => name.StartsWith("Close", StringComparison.Ordinal)) is { } close)
        {
            game.Press(close).Settle();
        }

        return game;
    }

    /// <summary>Drags the longest list on the screen up and down, letting it glide after each drag.</summary>
    private static List<double> Scroll(GameDriver game)
    {
        using var owned = game;
        using var timer = new FrameTimer(game);
        var list = game.FindAll<ScrollArea>().Where(area => area.IsVisible).MaxBy(area => area.MaxScroll)
            ?? throw new DriverException("Nothing scrolls here.");
        var middle = list.ToWorld(Vector2.Zero);
        var frames = new List<double>();
        var (start, moved) = (list.ScrollPosition, 0f);
        for (var drag = 0; drag < Drags; drag++)
        {
            var direction = drag % 2 == 0 ? 1 : -1;
            var at = middle - new Vector2(0, direction * FramesADrag * PixelsAFrame / 2 / game.Stage.PixelsPerUnit);
            frames.Add(timer.Frame(input => input.PointerDown(at)));
            for (var frame = 1; frame <= FramesADrag; frame++)
            {
                var point = at + new Vector2(0, direction * frame * PixelsAFrame / game.Stage.PixelsPerUnit);
                frames.Add(timer.Frame(input => input.PointerMove(point)));
            }

            frames.Add(timer.Frame(input => input.PointerUp(at + new Vector2(0, direction * FramesADrag * PixelsAFrame / game.Stage.PixelsPerUnit))));
            frames.AddRange(timer.Frames(SecondsGliding));
            moved = Math.Max(moved, Math.Abs(list.ScrollPosition - start));
        }

        return moved > 0 ? frames : throw new DriverException("The list did not move.");
    }
}
