using SkiaSharp;

namespace Engine.Tests.Nodes;

public sealed class NodeTests : TestStage
{
    [Fact]
    public void A_behaviour_lives_with_its_node_and_its_own_flag()
    {
        var node = new Node();
        var recorder = node.Attach(new Recorder());
        Time.Step();
        Assert.Empty(recorder.Calls);

        Canvas.Add(node);
        Time.Step();
        recorder.Enabled = false;
        Time.Step();
        recorder.Enabled = true;
        Canvas.Destroy();
        Time.Step();

        Assert.Equal("created enabled started update late disabled enabled disabled destroyed", string.Join(' ', recorder.Calls));
        Assert.True(node.DestroyToken.IsCancellationRequested);
    }

    [Fact]
    public void A_ratio_scaler_reads_the_window_once_and_a_synchronised_label_keeps_following()
    {
        Stage.Resize(1000, 500);
        var (source, copy) = (new Label("A", Body).AddTo(Canvas), new Label(default, Body) { Scale = 2 });
        copy.Attach(new ScreenRatioScaler(new Curve((1, 1), (3, 2))));
        copy.Attach(new SynchronizedTMPText(source, copy));
        Canvas.Add(copy);

        Stage.Resize(500, 1000);
        source.Text = "B";
        Time.Step();

        Assert.Equal((3, "B"), (copy.Scale, copy.DisplayedText));
    }

    [Fact]
    public void Anchors_follow_the_window_while_the_portrait_column_keeps_clear_of_a_banner()
    {
        var corner = new Node().Sized(40).At(Anchor.TopRight, -10, -20).AddTo(Canvas);
        var bar = new Node().Sized(0, 50).At(Anchor.Bottom).FillWidth(20).AddTo(new PortraitColumn().AddTo(Canvas));

        Stage.Resize(1000, 480);
        Assert.Equal(new Rect(950, 420, 40, 40), corner.WorldRect);
        Assert.Equal(new Rect(-250, -480, 500, 50), bar.WorldRect);

        Stage.SafeInsets = new Insets(Bottom: 96);
        Assert.Equal(-384, bar.WorldRect.Bottom, 0.01);
    }

    [Fact]
    public void Rows_and_columns_fit_their_active_children_and_share_out_the_rest()
    {
        Node icon = new Node().Sized(40), rest = new Node().Sized(0, 20).Flexible(), extra = new Node().Sized(100, 30);
        var column = new Column(10) { new Row(10) { icon, rest }.FillWidth(), extra }.Sized(300, 0).Padded(20).AddTo(Canvas);

        Assert.Equal(new Vector2(300, 120), column.ActualSize);
        Assert.Equal(new Rect(-130, 0, 40, 40), icon.WorldRect);
        Assert.Equal(new Rect(-80, 10, 210, 20), rest.WorldRect);

        extra.Active = icon.Active = false;
        Assert.Equal(new Rect(-130, -10, 260, 20), rest.WorldRect);
    }

    [Fact]
    public void A_grid_fills_in_reading_order()
    {
        var grid = new Grid(2, new Vector2(100, 50), spacing: 10) { new Node(), new Node(), new Node() }.AddTo(Canvas);

        Assert.Equal([new(-55, 30), new(55, 30), new Vector2(-55, -30)], grid.Select(cell => cell.WorldCenter));
    }

    [Fact]
    public void Reparenting_can_keep_a_node_where_it_is_seen()
    {
        var node = new Node().Sized(20).At(Anchor.TopLeft, 5, -5);
        new Node { Scale = 2, Position = new Vector2(30, 40) }.Sized(100).With(node).AddTo(Canvas);
        var before = node.WorldRect;

        node.SetParent(new Node { Scale = 0.5f, Position = new Vector2(-100, 0) }.AddTo(Canvas), keepWorldPosition: true);

        Assert.Equal(before, node.WorldRect);
    }

    [Fact]
    public void Only_a_change_that_can_be_seen_asks_for_a_frame()
    {
        var shown = new Box(Color.White).Sized(100).AddTo(Canvas);
        var hidden = new Box(Color.White).Sized(100).AddTo(new Node { Alpha = 0 }.AddTo(Canvas));
        shown.Play(new Timeline().Scale(shown, 0, 1, 0.1f), WrapMode.Hold);
        hidden.Play(new Timeline().Rotate(hidden, 0, 360, 1), WrapMode.Loop);
        Time.Run(0.2);
        Assert.Equal(Color.White, DrawnAt(0, 0));

        shown.Color = Color.White;
        Time.Run(1);
        Assert.False(Stage.NeedsDraw);

        shown.Alpha = 0;
        Assert.True(Stage.NeedsDraw);
        Assert.Equal(Color.Black, DrawnAt(0, 0));
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStarted() => Calls.Add("started");

        protected override void Update(float deltaTime) => Calls.Add("update");

        protected override void LateUpdate() => Calls.Add("late");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void A_changed_node_is_painted_again_where_it_was_and_where_it_is_and_an_unchanged_one_is_left_alone()
    {
        var still = new Box(Color.White, 10) { ShadowColor = Color.Black, ShadowBlur = 6, ShadowDrop = 4 }.Sized(80).At(Anchor.Center, -150, 300);
        var moving = new Box(Color.White, 10) { LipColor = Color.Black, LipHeight = 8 }.Sized(80).At(Anchor.Center, 0, -200);
        new Node().With(still, moving, new Label("Words", Body).At(Anchor.Center, 150, 300)).AddTo(Canvas);
        using var window = SKSurface.Create(new SKImageInfo(Stage.PixelSize.Width, Stage.PixelSize.Height));
        Stage.DrawChanges(window.Canvas);
        Assert.Equal([new SKRectI(0, 0, Stage.PixelSize.Width, Stage.PixelSize.Height)], Stage.Repainted);
        var (was, untouched) = (Pixels(moving), Pixels(still));

        moving.Offset = new Vector2(120, 0);
        moving.Color = Color.Black;
        Stage.DrawChanges(window.Canvas);

        var repainted = Stage.Repainted.Aggregate(SKRectI.Union);
        Assert.True(repainted.Contains(was) && repainted.Contains(Pixels(moving)), $"{repainted} misses {was} or {Pixels(moving)}");
        Assert.DoesNotContain(Stage.Repainted, untouched.IntersectsWith);
        using var shown = window.Snapshot();
        using var whole = Stage.Snapshot();
        Assert.Equal(whole.Encode().ToArray(), shown.Encode().ToArray());

        Stage.DrawChanges(window.Canvas);
        Assert.Empty(Stage.Repainted);
    }

    [Fact]
    public void A_look_drawn_once_and_copied_matches_the_look_drawn_and_follows_a_change_of_look()
    {
        Tile[] tiles = [.. Enumerable.Range(0, 6).Select(i => new Tile().Sized(70.3f).At(Anchor.Center, (i % 3 * 90.6f) - 90, (i / 3 * 90.6f) - 45))];
        new Node().With(tiles).AddTo(Canvas);
        using var window = SKSurface.Create(new SKImageInfo(Stage.PixelSize.Width, Stage.PixelSize.Height));
        var frames = new List<SKImage>();
        foreach (var look in new[] { Color.White, Color.White, Color.White, Color.Black, Color.Black, Color.Black })
        {
            tiles[4].Color = look;
            Stage.NeedsDraw = true;
            Stage.DrawChanges(window.Canvas);
            frames.Add(window.Snapshot());
        }

        // The first of each look is drawn, and the others copied from a picture.
        Assert.All([frames[1], frames[2]], copied => Assert.InRange(Differences(copied, frames[0]), 0, 2));
        Assert.All([frames[4], frames[5]], copied => Assert.InRange(Differences(copied, frames[3]), 0, 2));
        Assert.InRange(Differences(frames[3], frames[0]), 200, 255);
        frames.ForEach(frame => frame.Dispose());
    }

    [Fact]
    public void The_looks_of_a_level_gone_by_are_let_go_of_at_the_end_of_the_next_and_those_still_shown_are_kept()
    {
        using var window = SKSurface.Create(new SKImageInfo(Stage.PixelSize.Width, Stage.PixelSize.Height));
        var board = new Node().AddTo(Canvas);
        new Tile { Color = Color.Black }.Sized(60).At(Anchor.Top).AddTo(Canvas);
        var held = new List<long>();
        foreach (var level in new[] { Color.White, new Color(1, 0, 0), new Color(0, 0, 1) })
        {
            // Each level's tiles have looks of their own; a tile outside the board stays through all of them.
            board.DestroyChildren();
            board.With(Enumerable.Range(0, 6).Select(i => new Tile { Color = level }.Sized(70).At(Anchor.Center, (i * 80) - 200, 0)));
            for (var frame = 0; frame < 3; frame++)
            {
                Stage.NeedsDraw = true;
                Stage.DrawChanges(window.Canvas);
            }

            held.Add(Stage.LookBytes);
            Stage.ForgetUnusedPictures();
        }

        // The second level holds its own looks and the first's; by the end of the third, the first's are gone.
        Assert.True(held[1] > held[0], $"{held[0]} then {held[1]} bytes");
        Assert.Equal(held[1], held[2]);
        Assert.Equal(held[0], Stage.LookBytes);
    }

    private sealed class Tile : Box
    {
        public Tile()
            : base(Color.White, 12) => (LipColor, LipHeight, BorderColor, BorderWidth) = (Color.Black, 5, Color.Black, 3);

        protected override object? LookKey => (Color, Width);
    }

    private static int Differences(SKImage a, SKImage b)
    {
        using var x = a.PeekPixels();
        using var y = b.PeekPixels();
        var first = x.GetPixelSpan();
        var second = y.GetPixelSpan();
        var most = 0;
        for (var i = 0; i < first.Length; i++)
        {
            most = Math.Max(most, Math.Abs(first[i] - second[i]));
        }

        return most;
    }

    private SKRectI Pixels(Node node)
    {
        var rect = node.WorldRect;
        var (corner, far) = (Stage.ToPixel(new Vector2(rect.Left, rect.Top)), Stage.ToPixel(new Vector2(rect.Right, rect.Bottom)));
        return SKRectI.Ceiling(new SKRect(corner.X, corner.Y, far.X, far.Y), outwards: true);
    }
}
