using Tavrel.Analytics;

namespace Playtest.Bench;

/// <summary>What frames cost, in a level of seven letters.</summary>
public static class FrameBench
{
    private const int SevenLetterLevel = 600;
    private const int LevelsSwiped = 4;
    private const int FramesBetweenLetters = 8;
    private const double SecondsBetweenWords = 1;
    private const double SecondsStill = 60;
    private const int FramesPerSecond = 60;

    public static IEnumerable<Figure> MeasureSwiping()
    {
        using var game = Start();
        using var timer = new FrameTimer(game);
        List<double> frames = [], wordFrames = [];
        for (var level = 0; level < LevelsSwiped; level++)
        {
            while (game.ReachRack().Rack.Length != 7)
            {
                game.Solve();
            }

            timer.Frames(SecondsBetweenWords);
            while (game.Level.WordsToFind.FirstOrDefault() is { } word)
            {
                var path = game.ReachRack().PixelsOf(word.Text).ConvertAll(game.Stage.FromPixel);
                frames.Add(timer.Frame(input => input.PointerDown(path[0])));
                frames.AddRange(Glide(path).Select(point => timer.Frame(input => input.PointerMove(point))));
                wordFrames.Add(timer.Frame(input => input.PointerUp(path[^1])));
                if (game.Level.WordsToFind.Contains(word))
                {
                    throw new DriverException($"Swiping {word.Text} did not find it.");
                }

                frames.AddRange(game.Level.IsComplete ? [] : timer.Frames(SecondsBetweenWords));
            }
        }

        // At sixty frames a second, a frame of one millisecond takes six per cent of a core.
        var share = frames.Average() * FramesPerSecond / 10;
        yield return new("Swiping 7-letter levels: share of one core at 60 frames a second", share, "%", Figure.DrivenCoreBudget);
        yield return new($"Swiping 7-letter levels, update and draw: median of {frames.Count} frames", Figure.Median(frames), "ms", 4);
        yield return new("The same: 99th percentile", Figure.Percentile(frames, 99), "ms", 8);
        yield return new($"The frame that validates and saves a word: median of {wordFrames.Count}", Figure.Median(wordFrames), "ms", 16);
        yield return new("The same: the first word after launch", wordFrames[0], "ms", 16);
        yield return new("The same: the slowest of the others", wordFrames.Skip(1).Max(), "ms", 16);
    }

    public static IEnumerable<Figure> MeasureStillScreen()
    {
        using var game = Start();
        using var timer = new FrameTimer(game);
        var home = WatchStill();
        game.ReachRack();
        var level = WatchStill();
        ((EventLogger)game.Get<IEventLogger>()).Disable();
        var withoutAnalytics = WatchStill();

        yield return new("Still home screen and still level, a minute each: frames drawn", home.Drawn + level.Drawn, "", 0);
        yield return new("The same: allocated a frame, on all threads", Math.Max(home.Bytes, level.Bytes), "B", 1024);
        yield return new("Idle analytics: time a frame", Math.Max(0, level.Milliseconds - withoutAnalytics.Milliseconds) * 1000, "µs");
        yield return new("Idle analytics: allocated a frame", Math.Max(0, level.Bytes - withoutAnalytics.Bytes), "B");

        (long Drawn, double Bytes, double Milliseconds) WatchStill()
        {
            timer.Frames(SecondsStill);
            var (drawn, bytes) = (game.Stage.FramesDrawn, GC.GetTotalAllocatedBytes(precise: true));
            var times = timer.Frames(SecondsStill);
            var allocated = GC.GetTotalAllocatedBytes(precise: true) - bytes - (times.Length * sizeof(double));
            return (game.Stage.FramesDrawn - drawn, (double)allocated / times.Length, times.Average());
        }
    }

    private static GameDriver Start() => GameDriver.Start(new DriverOptions { Profile = profile => profile.AtLevel(SevenLetterLevel) });

    private static IEnumerable<Vector2> Glide(List<Vector2> path) =>
        from leg in path.Zip(path.Skip(1))
        from step in Enumerable.Range(1, FramesBetweenLetters)
        select Vector2.Lerp(leg.First, leg.Second, (float)step / FramesBetweenLetters);
}
