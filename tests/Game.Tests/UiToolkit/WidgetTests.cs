using ChapterUnlock;
using Common.UI;
using Words;

namespace Game.Tests.UiToolkit;

public sealed class WidgetTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true });
    private readonly Canvas canvas;

    public WidgetTests() => canvas = new Canvas(sortingOrder: int.MaxValue).AddTo(game.Stage.Root);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASwitchFlipsOnATapAndFollowsADrag()
    {
        var toggle = Kit.Switch().AddTo(canvas);
        var heard = new List<bool>();
        toggle.AsObservable().Subscribe(heard.Add);
        toggle.SetSelected(true);

        game.TapAt(new(20, 0)).Tap(toggle).Drag(new(-20, 0), new(5, 0)).Drag(new(20, 0), new(-5, 0)).Wait(0.5);

        Assert.Equal([false, true, true, false], heard);
        Assert.Equal(0, toggle.Value);
    }

    [Theory]
    [InlineData(-40, "2 km")]
    [InlineData(-20, "5 km")]
    public void ADraggedSliderSettlesOnTheNearestStep(float x, string shown)
    {
        var (slider, label) = (new Slider(0, 10).Sized(200, 40).AddTo(canvas), Kit.Value());
        slider.Attach(new ImprovedSlider(slider, 0.25f) { CurrentValueLabel = label, CurrentValueSuffix = " km" });

        game.Drag(new(90, 0), new(x, 0)).Wait(0.5);

        Assert.Equal(shown, label.DisplayedText);
    }

    [Fact]
    public void ALegacyButtonPlaysAClipForEachTurn()
    {
        var (played, clips) = (new List<string>(), new ClipAnimation(canvas));
        var button = new ButtonLegacyTransition
        {
            NormalClip = Clip("normal"),
            PressedClip = Clip("pressed"),
            CancelledPressClip = Clip("cancelled"),
            ClickedClip = Clip("clicked"),
            DisabledClip = Clip("disabled"),
        }.Sized(50).AddTo(canvas);

        game.Drag(default, new(100, 0)).Tap(button);
        foreach (var isInteractable in (bool[])[false, true])
        {
            button.Interactable = isInteractable;
            game.Wait(0.1);
        }

        Assert.Equal("pressed cancelled pressed clicked disabled normal", string.Join(' ', played));

        AnimationData Clip(string name) => new(clips.Clip(name, new Timeline().Signal(0.001f, () => played.Add(name))), name);
    }

    [Fact]
    public void LayoutGroupsChooseTheirLines()
    {
        (FittingLayoutGroup Group, int Children, string Lines, float Side)[] cases =
        [
            (new DynamicLayoutGroup().Sized(300, 200), 4, "01 23", 100),
            (new DynamicLayoutGroup().Sized(300, 200), 0, "", 100),
            (new DynamicLayoutGroup { ReverseChildrenOrder = true }.Sized(100, 100), 3, "21 0", 50),
            (new DynamicLayoutGroup { UsePreferredMinRatio = true, PreferredMinRatio = 3 }.Sized(200, 200), 4, "0123", 50),
            (new DynamicLayoutGroup { MaxMultiplier = 3, SpacingFraction = new(0.5f) }.Sized(500, 300), 2, "01", 200),
            (new SimpleDynamicLayoutGroup().Sized(300, 200), 5, "012 34", 100),
            (new SimpleDynamicLayoutGroup { OverrideToSquaredLineAndColumnCounts = true }.Sized(200, 900), 5, "01 23 4", 100),
            (new SimpleDynamicLayoutGroup { UsePreferredMax = true }.Sized(2000, 400), 10, "012 345 67 89", 100),
        ];

        Assert.All(cases, test =>
        {
            var group = test.Group.With(Enumerable.Range(0, test.Children).Select(index => new Node().Sized(100).Named($"{index}")))
                .AddTo(canvas);
            var lines = group.OrderBy(child => child.Frame.Left).GroupBy(child => child.Frame.Top).OrderByDescending(line => line.Key);
            Assert.Equal(test.Lines, string.Join(' ', lines.Select(line => string.Concat(line))));
            Assert.All(group, child => Assert.Equal(new Vector2(test.Side), child.ActualSize));
        });
    }

    [Fact]
    public void AnImageTakesItsSpritesOwnSizeAndPivotIfItHasOne()
    {
        FilledSlicedImage[] images = [new(new Sprite(Art.Coin, new(40, 20)) { Pivot = new(10, 20) }), new() { Size = new(7) }];
        foreach (var image in images)
        {
            image.SetNativeWidth();
            image.SetNativeHeight();
            image.SetNativeSpritePivot();
        }

        Assert.Equal([(new(40, 20), new(0.25f, 1)), (new Vector2(7), Anchor.Center)], images.Select(image => (image.Size, image.Pivot)));
    }

    [Fact]
    public void EveryChaptersNameFitsBesideItsBanner() => Assert.All(Enum.GetValues<Language>(), language =>
    {
        using var speaking = GameDriver.Start(new() { Offline = true, Language = language });
        var worlds = Enumerable.Range(0, PuzzleInfo.GetNbWorld(speaking.Get<LevelDesignData>()))
            .Select(world => new WorldChoicePrefabExposer(world, new ChapterUnlockData(world, 0, 0)));
        var frame = new PopupFrame().With(worlds).AddTo(new Canvas().AddTo(speaking.Stage.Root));

        Assert.Empty(frame.FindAll<Label>().Where(label => label.Active && label.IsCut).Select(label => label.DisplayedText));
    });

    [Fact]
    public void ABarJumpsOverItsHiddenRanges()
    {
        var (bar, marker) = (new FilledSlicedImage().Sized(200, 20).AddTo(canvas), new Node().AddTo(canvas));
        var progress =
            new ProgressBarWithHiddenRangesBehaviour(bar, new(0.2f, 0.3f, 0.25f), new(0.6f, 0.7f, 0.65f))
            {
                SnapToProgressTransform = marker,
            };

        foreach (var (completion, shown) in new[] { (0.125f, 0.1f), (0.25f, 0.2f), (0.45f, 0.45f), (0.65f, 0.6f), (0.825f, 0.85f), (1, 1) })
        {
            progress.SetCompletion(completion);
            Assert.Equal(shown, bar.FillAmount, 4);
            Assert.Equal((shown * 200) - 100, marker.WorldPosition.X, 2);
        }

        progress.SetCompletionAtStep(0.5f, 1, snap: false);
        progress.SetCompletionAtStep(0.5f, 2, snap: false);
        Assert.Equal(0.45f, progress.Completion, 4);
        Assert.Equal(["Given step 2 outside of ranges count 2"], game.Errors);
    }

    [Fact]
    public void LabelsFollowTheLevelTheProfileAndTheRemoteValues()
    {
        var (loaded, completed, play, remote, mainOnly) = (Kit.Value(), Kit.Value(), Kit.Value(), Kit.Value(), new Node());
        var view = new Node { loaded, completed, play, remote, mainOnly }.AddTo(canvas);
        view.Attach(new LevelNameLabelBehaviour(loaded, Texts.Level.Title) { DailyPuzzleLocalizedString = Texts.Level.DailyPuzzle });
        view.Attach(new LevelNameLabelBehaviour(completed, Texts.Level.Title) { AtComplete = true });
        view.Attach(new PlayButtonLabelBehaviour(play, Texts.Level.Title));
        view.Attach(new RemoteConfigLocalizedBehaviour(remote, Texts.Level.Name, "daily_bonus_start_when_unlocking_level"));
        view.Attach(new HideOnDailyPuzzle(mainOnly));
        view.InjectAll(game.Host.Application.Context);

        game.Play(1).ReachRack();

        Assert.Equal(["Level 2", "Level 1", "Level 2", "Level 15"], view.OfType<Label>().Select(label => label.DisplayedText));
        Assert.True(mainOnly.Active);
    }
}
