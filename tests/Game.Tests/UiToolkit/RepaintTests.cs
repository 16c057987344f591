using EventManager.WordGame;
using SkiaSharp;
using Tests.Gameplay;

namespace Tests.UiToolkit;

/// <summary>The window paints only what has changed; what it then shows must be what a frame painted whole would show.</summary>
public sealed class RepaintTests
{
    /// <summary>Thursday, a minute and a half before the week's collection event ends.</summary>
    private static readonly DateTimeOffset EventEnding = new(2026, 6, 11, 23, 58, 30, TimeSpan.FromHours(2));

    [Fact]
    public void SwipingAWordRepaintsTheRackAndNotTheBoard()
    {
        using var game = LevelGame.Open();
        using var window = new Window(game);
        window.Run(seconds: 2);
        var cells = game.View.BoardContainer.Cells.Values.Select(window.PixelsOf).ToList();
        var path = game.View.GameRackExposer.PathOf(game.NextWord);

        var swiping = new List<SKRectI>();
        game.Stage.Input.PointerDown(path[0]);
        foreach (var point in path.Skip(1))
        {
            game.Stage.Input.PointerMove(point);
            swiping.AddRange(window.Frame());
        }

        Assert.NotEmpty(swiping);
        Assert.DoesNotContain(swiping, rect => cells.Any(rect.IntersectsWith));

        // Letting go flies the letters to the board, which then changes too; each frame still matches a whole one.
        game.Stage.Input.PointerUp(path[^1]);
        window.Run(seconds: 3);
        Assert.Single(game.Level.FoundWords);
    }

    [Fact]
    public void PaintingAStillBoardAgainAllocatesLessThanAKeyForEachCell()
    {
        using var game = LevelGame.Open();
        using var window = new Window(game);
        window.Run(seconds: 2);
        var cells = game.View.BoardContainer.Cells.Count;
        using var surface = SKSurface.Create(new SKImageInfo(game.Stage.PixelSize.Width, game.Stage.PixelSize.Height));

        const int Frames = 10;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Stage.NeedsDraw = true;
            game.Stage.DrawChanges(surface.Canvas);
        }

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(allocated < cells * 24, $"A frame of {cells} cells allocated {allocated} bytes");
    }

    [Fact]
    public void AStillHomeDrawsNothingAndACountdownRepaintsOnlyItself()
    {
        using var game = GameDriver.Start(new()
        {
            Now = EventEnding,
            LiveEvents = true,
            Profile = profile => (profile.AtLevel(20).DailyPuzzleTutorialDisplayed, profile.CollectionWelcomePackGiven) = (true, true),
        });
        using var window = new Window(game);
        window.Run(seconds: 3);
        game.Press("CloseEventButton");
        window.Run(seconds: 3);
        Assert.Empty(game.Popups);
        var countdown = game.Get<HomeViewExposer>().CollectionTimeLeftText;
        Assert.True(countdown.IsVisible);
        // The pill behind it, with its shadow.
        var pill = SKRectI.Inflate(window.PixelsOf(countdown.Parent!), 6, 6);

        var (before, shown) = (game.Stage.FramesDrawn, countdown.DisplayedText);
        var repainted = window.Run(seconds: 3);
        Assert.NotEqual(shown, countdown.DisplayedText);
        Assert.InRange(game.Stage.FramesDrawn - before, 1, 4);
        Assert.All(repainted, rect => Assert.True(pill.Contains(rect), $"{rect} lies beyond the countdown's {pill}"));

        // The event over, nothing on the home screen counts down any more.
        window.Run(seconds: 90);
        before = game.Stage.FramesDrawn;
        window.Run(seconds: 5);
        Assert.Equal(before, game.Stage.FramesDrawn);
    }

    /// <summary>
    /// At launch the home's dots are turned on before it is first drawn: they come in with it, or the home would move on for a pop of
    /// theirs long after its entrance. A dot turned on where the player looks pops up.
    /// </summary>
    [Fact]
    public void ADotPopsUpOnlyWhereItIsInView()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(40).DailyPuzzleUnlocked = true });
        var dot = game.Get<HomeViewExposer>().DailyPuzzleAlert;
        Assert.True(dot.ActiveInHierarchy);
        Toggle();
        Assert.Equal((1, false), (dot.Scale, dot.Director().IsPlaying));

        using var window = new Window(game);
        Assert.True(dot.IsInView);
        Toggle();
        Assert.True(dot.Director().IsPlaying);
        Assert.InRange(dot.Scale, 0, 0.5f);
        window.Run(seconds: 1);
        Assert.Equal((1, false), (dot.Scale, dot.Director().IsPlaying));

        void Toggle()
        {
            using var scope = game.Host.Loop.Enter();
            dot.Active = false;
            dot.Active = true;
        }
    }

    /// <summary>The evening before: a tap on the tournament button counts down to its start.</summary>
    [Fact]
    public void TheCountdownToFridaysTournamentRepaintsOnlyItsPillOnceASecond()
    {
        using var game = GameDriver.Start(new()
        {
            Now = new DateTimeOffset(2026, 6, 11, 20, 0, 0, TimeSpan.Zero),
            LiveEvents = true,
            Profile = profile => (profile.AtLevel(30).DailyPuzzleTutorialDisplayed, profile.CollectionWelcomePackGiven) = (true, true),
        });
        using var window = new Window(game);
        window.Run(seconds: 3);
        while (game.Popups.Count > 0)
        {
            game.Press(game.Buttons.First(name => name.Contains("Close") || name.Contains("Cancel")));
            window.Run(seconds: 3);
        }

        var home = game.Get<HomeViewExposer>();
        Assert.True(home.LeaderboardButton.IsVisible);
        game.Press("LeaderboardButton");
        window.Run(seconds: 2);
        var countdown = home.LeaderboardUpcomingText;
        Assert.True(countdown.IsVisible);
        var pill = SKRectI.Inflate(window.PixelsOf(countdown.Parent!), 6, 6);

        // The week's collection event counts down beside it, on its own second.
        var collection = home.CollectionTimeLeftText;
        Assert.True(collection.IsVisible);
        var other = SKRectI.Inflate(window.PixelsOf(collection.Parent!.Parent!), 6, 6);

        var (before, shown) = (game.Stage.FramesDrawn, countdown.DisplayedText);
        var repainted = window.Run(seconds: 3);
        Assert.NotEqual(shown, countdown.DisplayedText);
        Assert.Contains(repainted, pill.Contains);
        Assert.All(repainted, rect => Assert.True(pill.Contains(rect) || other.Contains(rect), $"{rect} lies beyond the countdowns' {pill} and {other}"));
        Assert.InRange(game.Stage.FramesDrawn - before, 1, 8);
    }

    [Fact]
    public void OpeningAPackRepaintsTheTurningRaysWithinTheirOwnSquare()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = profile => profile.AtLevel(20).WithCollection() })
            .StartLiveEvent(WordGameEventType.Collection).Settle().SkipAnnouncement();
        game.GiveEventCurrency(11);
        using var window = new Window(game);
        window.Run(seconds: 1);
        game.Tap(game.Get<HomeViewExposer>().CollectionButton);
        window.Run(seconds: 2);
        var turning = 0;
        for (var step = 0; step < 6 && game.Buttons.FirstOrDefault(name => name is "ConfirmButton" or "ClosePopupButton") is { } next; step++)
        {
            // Once the popup has come to rest, only its rays turn, and the sparkles and the picture move before them.
            if (game.FindAll<Rays>().Where(rays => rays.IsVisible).Select(window.UprightPixelsOf).ToList() is [_, ..] rays)
            {
                var frames = Enumerable.Range(0, 60).Select(_ => window.Frame()).ToList();
                var repainted = frames.SelectMany(rects => rects).ToList();
                Assert.NotEmpty(repainted);
                Assert.All(repainted, rect => Assert.True(rays.Any(square => square.Contains(rect)), $"{rect} lies beyond the rays' {rays[0]}"));

                // The burst turns on by whole pixels at its rim, so most frames repaint only the picture and the sparkles.
                var wholeSquares = frames.Count(rects => rays.Any(square => rects.Sum(rect => Area(SKRectI.Intersect(rect, square))) * 10 >= Area(square) * 9));
                Assert.InRange(wholeSquares, 1, 30);
                turning++;
            }

            game.Tap(next);
            window.Run(seconds: 2);
        }

        Assert.InRange(turning, 1, 6);
    }

    /// <summary>
    /// Rows drawn once are copied as the list scrolls: each frame must match one drawn whole, and the list at rest the same
    /// list drawn afresh by another game, where a picture on a half pixel once landed a pixel off in a copy.
    /// </summary>
    [Fact]
    public void ScrollingTheTournamentsListCopiesRowsThatMatchRowsDrawnAfresh()
    {
        using var game = GameDriver.OnTournamentScreen();
        using var window = new Window(game);
        window.Run(seconds: 1);
        var list = game.FindAll<ScrollArea>().Where(area => area.IsVisible).MaxBy(area => area.MaxScroll)!;
        var (start, at, moved) = (list.ScrollPosition, list.ToWorld(Vector2.Zero), 0f);

        // Down, by steps that leave the rows between pixels, and a glide, then back up a little.
        foreach (var (direction, steps) in new[] { (-1, 24), (1, 5) })
        {
            game.Stage.Input.PointerDown(at);
            for (var step = 1; step <= steps; step++)
            {
                game.Stage.Input.PointerMove(at + new Vector2(0, direction * step * 7.3f));
                window.Frame();
            }

            game.Stage.Input.PointerUp(at + new Vector2(0, direction * steps * 7.3f));
            window.Run(seconds: 2);
            moved = Math.Max(moved, Math.Abs(list.ScrollPosition - start));
        }

        Assert.True(moved > 0, "The list did not move.");
        using var other = GameDriver.OnTournamentScreen();
        var same = other.FindAll<ScrollArea>().Where(area => area.IsVisible).MaxBy(area => area.MaxScroll)!;
        same.ScrollPosition = list.ScrollPosition;
        other.Settle();
        var rows = window.PixelsOf(list);
        rows.Intersect(new SKRectI(0, 0, game.Stage.PixelSize.Width, game.Stage.PixelSize.Height));
        using var shown = window.Snapshot();
        using var afresh = other.Stage.Snapshot();
        using var shownRows = shown.Subset(rows);
        using var afreshRows = afresh.Subset(rows);
        Assert.True(Differences(shownRows, afreshRows) <= AntiAliasing, "The scrolled list differs from one drawn afresh");
    }

    // Edges drawn under a clip may round a little differently; a stale letter or line differs by far more.
    private const int AntiAliasing = 64;

    /// <summary>The most that a channel of a pixel differs by.</summary>
    private static int Differences(SKImage a, SKImage b)
    {
        using var x = a.PeekPixels() ?? throw new InvalidOperationException("Not raster pixels.");
        using var y = b.PeekPixels() ?? throw new InvalidOperationException("Not raster pixels.");
        var most = 0;
        for (var row = 0; row < a.Height; row++)
        {
            var first = x.GetPixelSpan()[(row * x.RowBytes)..][..(a.Width * 4)];
            var second = y.GetPixelSpan()[(row * y.RowBytes)..][..(a.Width * 4)];
            for (var i = 0; i < first.Length; i++)
            {
                most = Math.Max(most, Math.Abs(first[i] - second[i]));
            }
        }

        return most;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>Draws each frame that changed as the window does, onto pixels that keep the frame before.</summary>
    private sealed class Window : IDisposable
    {
        private readonly GameDriver game;
        private readonly SKSurface surface;

        /// <summary>Opens on what the game shows once the pictures that it paints beside the frames are made.</summary>
        public Window(GameDriver game)
        {
            this.game = game;
            surface = SKSurface.Create(new SKImageInfo(game.Stage.PixelSize.Width, game.Stage.PixelSize.Height));
            game.Stage.DrawChanges(surface.Canvas);
            game.Time.WaitForBackgroundWork();
            game.Time.Step();
            game.Stage.DrawChanges(surface.Canvas);
        }

        public SKRectI PixelsOf(Node node)
        {
            var rect = node.WorldRect;
            return Between(new Vector2(rect.Left, rect.Top), new Vector2(rect.Right, rect.Bottom));
        }

        /// <summary>The pixels of a node's square as if it were not turned, the most that something turning within it covers.</summary>
        public SKRectI UprightPixelsOf(Node node)
        {
            var (middle, half) = (node.ToWorld(node.LocalRect.Center), node.LocalRect.Size / 2);
            return Between(middle + new Vector2(-half.X, half.Y), middle + new Vector2(half.X, -half.Y));
        }

        /// <summary>The pixels from a top-left corner of the stage to its bottom-right one, with the margin that ink may reach.</summary>
        private SKRectI Between(Vector2 topLeft, Vector2 bottomRight)
        {
            var (corner, far) = (game.Stage.ToPixel(topLeft), game.Stage.ToPixel(bottomRight));
            var margin = (int)Math.Ceiling(4 * game.Stage.PixelsPerUnit) + 2;
            return SKRectI.Inflate(SKRectI.Ceiling(new SKRect(corner.X, corner.Y, far.X, far.Y), outwards: true), margin, margin);
        }

        /// <summary>The pixels painted, after checking them against a frame painted whole.</summary>
        public List<SKRectI> Frame()
        {
            game.Time.Step();
            if (!game.Stage.NeedsDraw)
            {
                return [];
            }

            game.Stage.DrawChanges(surface.Canvas);
            List<SKRectI> repainted = [.. game.Stage.Repainted];
            using var painted = surface.Snapshot();
            using var whole = game.Stage.Snapshot();
            Assert.True(Differences(painted, whole) <= AntiAliasing, $"Frame {game.Stage.FramesDrawn} differs from a whole one");
            return repainted;
        }

        public List<SKRectI> Run(double seconds) =>
            [.. Enumerable.Range(0, (int)Math.Round(seconds / VirtualTime.FrameLength.TotalSeconds)).SelectMany(_ => Frame())];

        public SKImage Snapshot() => surface.Snapshot();

        public void Dispose() => surface.Dispose();
    }
}
