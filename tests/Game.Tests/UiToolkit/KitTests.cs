using SkiaSharp;

namespace Game.Tests.UiToolkit;

public sealed class KitTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true });
    private readonly Canvas canvas;

    public KitTests() => canvas = new Canvas(sortingOrder: int.MaxValue) { new Box(Color.Black).Fill() }.AddTo(game.Stage.Root);

    public void Dispose() => game.Dispose();

    [Fact]
    public void APopupWithFarTooMuchInItStaysOnTheScreenAndCanBeAnswered()
    {
        var button = Kit.VideoButton("Video ansehen und die Belohnung sofort verdoppeln");
        var frame = new PopupFrame("Benachrichtigungseinstellungen wirklich zurücksetzen?", closable: true)
        {
            Kit.Illustration(Art.Gift),
            Kit.Body(string.Join(' ', Enumerable.Repeat("Dein Spielfortschritt bleibt selbstverständlich erhalten.", 16))),
            button,
        }.AddTo(canvas);

        Assert.All<Node>([frame.Panel, frame.Ribbon, frame.CloseButton], part =>
            Assert.All(part.WorldCorners, corner => Assert.True(game.Stage.Root.Contains(corner))));
        Assert.DoesNotContain(frame.FindAll<Label>(), label => label.Active && label.IsCut);
        Assert.NotNull(button.PointToPress());
    }

    [Fact]
    public void AButtonSinksWhilePressedRisesAgainAndGreysWhenDisabled()
    {
        var button = Kit.PrimaryButton("Go").AddTo(canvas);

        game.Stage.Input.PointerDown(button.WorldCenter);
        game.Wait(0.2);
        Assert.True(button.Face.Offset.Y < 0);

        button.Interactable = false;
        game.Stage.Input.PointerUp(button.WorldCenter);
        game.Wait(0.2);
        Assert.Equal((Vector2.Zero, Theme.Disabled.Face), (button.Face.Offset, button.Face.Color));
    }

    [Fact]
    public void TheScrollbarDragsItsListToTheEnd()
    {
        var list = Kit.ScrollList().With(Enumerable.Range(0, 40).Select(row => Kit.RowCard(Kit.Value($"{row}"))));
        canvas.Add(new ScreenFrame { list.Flexible() });

        var lane = list.Scrollbar.WorldRect;
        game.Drag(lane.PointAt(new(0.5f, 0.98f)), lane.Center, lane.PointAt(Anchor.Bottom)).Wait(0.1);

        Assert.Equal(1, list.NormalizedPosition);
    }

    [Theory]
    [InlineData(SlicedImageType.FilledSliced, 10, 0.5f, 0, -100, 0)]
    [InlineData(SlicedImageType.FilledSliced, 10, 0.025f, 0, -100, -95)]
    [InlineData(SlicedImageType.FilledSliced, 10, 0.25f, 1, 50, 100)]
    [InlineData(SlicedImageType.FilledSliced, 0, 0.25f, 0, -100, 100)]
    [InlineData(SlicedImageType.Filled, 0, 0.75f, 0, -100, 50)]
    [InlineData(SlicedImageType.Filled, 0, 0.0005f, 0, 0, 0)]
    [InlineData(SlicedImageType.Tiled, 0, 0.5f, 0, -100, 100)]
    public void AFilledImagePaintsItsShare(SlicedImageType type, float border, float fill, int origin, int left, int right)
    {
        var white = Picture.Svg("white", () =>
            """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="30"><rect width="30" height="30" fill="#fff"/></svg>""");
        var sprite = new Sprite(white, new Vector2(30)) { Borders = border };
        canvas.Add(new FilledSlicedImage(sprite) { Type = type, FillAmount = fill, FillOrigin = origin }.Sized(200, 40));

        using var shot = game.Stage.Snapshot(canvas);
        using var pixels = SKBitmap.FromImage(shot);
        Assert.Equal(Enumerable.Range(left, right - left), Enumerable.Range(-270, 540).Where(x => pixels.GetPixel(270 + x, 480).Red > 128));
    }

    [Fact]
    public void AGaugeRunsFromOneCountToTheNext()
    {
        var gauge = Kit.Gauge().AddTo(canvas);
        var progress = gauge.Attach(new FilledSlicedProgress(gauge.Bar));

        progress.SetValues(15, 18, 10, 20);
        Assert.Equal(0.5f, gauge.Value);
        gauge.Play(progress.Filling());
        game.Wait(1);
        Assert.Equal(0.8f, gauge.Value, 0.001f);

        progress.SetValues(0, 0, 0, 0);
        Assert.Equal(1, gauge.Value);
    }

    [Fact]
    public void StarsAppearOneByOneAndTheDownArrowStartsThemOver()
    {
        Node[] stars = [new(), new(), new()];
        var sequence = new Node().With(stars).AddTo(canvas).Attach(new StarSequenceController(stars, earned: 2, delay: 1));

        game.Wait(1.5);
        Assert.Equal([true, false, false], stars.Select(star => star.Active));
        game.Wait(3);
        Assert.Equal([true, true, false, true], [.. stars.Select(star => star.Active), sequence.IsEnd]);
        game.PressKey(Key.Down).Wait(0.1);
        Assert.DoesNotContain(stars, star => star.Active);
    }

    [Fact]
    public void AClipStartsWithItsNodeFadesAllItsSpritesAndCanBeJoinedHalfWay()
    {
        var (hidden, group) = (new SpriteRenderer(Art.Coin, 50).Hidden(), new Node());
        var fade = group.With(hidden).Attach(new FadeSprites());
        var appear = new Timeline().Value(alpha => fade.Alpha = alpha, 0, 1, 1, Ease.Linear);
        group.Attach(new PlayAnimatorClip(new ClipAnimation(group).Clip("Appear", appear), "Appear"));

        canvas.Add(group);
        Assert.Equal(0, hidden.Alpha);
        game.Wait(1.1);
        Assert.Equal(1, hidden.Alpha);

        group.Director().Pose(appear, 0);
        new DirectorPlayAt(group.Director()).PlayFromTime(0.5f);
        Assert.Equal((0.5f, true), (hidden.Alpha, group.Director().IsPlaying));
    }

    [Fact]
    public void OnlyUnlockedButtonsWiggle()
    {
        Node[] buttons = [new() { Interactable = false }, new()];
        new Node().With(buttons).AddTo(canvas).Attach(new RoundedButtonRandomAnimation(buttons));

        game.WaitUntil(() => buttons.Any(button => button.Rotation != 0));

        Assert.Equal(0, buttons[0].Rotation);
    }

    [Theory]
    [InlineData(MaskInteraction.Inside, true, false)]
    [InlineData(MaskInteraction.Outside, false, true)]
    [InlineData(MaskInteraction.None, true, true)]
    public void ASpriteKeepsToItsSideOfTheMask(MaskInteraction interaction, bool showsInside, bool showsOutside)
    {
        var sprite = new SpriteRenderer(Art.Coin, 200, mask: new Node().Sized(40).AddTo(canvas));
        var parameters = new Node { sprite }.AddTo(canvas).Attach(new MaskInteractionParameters(selfInit: true, interaction));
        parameters.UpdateDepth(3000, 1200);

        using var shot = game.Stage.Snapshot(sprite);
        using var pixels = SKBitmap.FromImage(shot);
        Assert.Equal((showsInside, showsOutside, 1200),
            (pixels.GetPixel(270, 480).Alpha > 0, pixels.GetPixel(330, 480).Alpha > 0, sprite.SortingOrder));
    }
}
