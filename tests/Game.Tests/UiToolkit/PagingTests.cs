using Utils;

namespace Tests.UiToolkit;

public sealed class PagingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true });
    private readonly Node[] panels = [new(), new(), new(), new()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void SwipesAlongTheAxisStepAndTapsSayWhereTheyLanded()
    {
        var area = Show(SwipeDirection.Horizontal);
        List<(int, bool)> across = [], down = [];
        SwipeUtils.GetNavigationStream(area.SwipeArea, area.SwipeToleranceArea, horizontal: true).Subscribe(across.Add);
        SwipeUtils.GetNavigationStream(area.SwipeArea, null, horizontal: false).Subscribe(down.Add);

        foreach (var degrees in (float[])[180, 20, 30, 90, 270])
        {
            game.Drag(Vector2.Zero, 150 * new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)));
        }

        game.TapAt(Vector2.Zero).TapAt(new(130, 0)).Drag(new Vector2(250, 0), Vector2.Zero);

        Assert.Equal([(1, false), (-1, false), (0, false), (0, false), (0, false), (0, false), (0, true)], across);
        Assert.Equal([0, 0, 0, 1, -1, 0], down.Select(item => item.Item1));
    }

    [Theory]
    [InlineData(SwipeDirection.Horizontal, new[] { 1, 1 }, 2)]
    [InlineData(SwipeDirection.Horizontal, new[] { 1, -1, -1 }, 0)]
    [InlineData(SwipeDirection.Vertical, new[] { 1, 1, 1, 1, 1, -1 }, 2)]
    public void QueuedStepsCancelOutAndStayWithinTheStrip(SwipeDirection direction, int[] steps, int panel)
    {
        var area = Show(direction);

        Array.ForEach(steps, step => area.ScrollItem(step));

        AssertRestsOn(area, panel);
    }

    [Fact]
    public void AnIndexButtonEndsOnItsPanelWhateverIsQueued()
    {
        var area = Show(SwipeDirection.Horizontal);
        area.GetIndexButtonClicked().Subscribe(index => area.ScrollItem(index, direct: true));

        area.ScrollItem(3, direct: true);
        game.Tap(area.IndexButtons[2]);

        AssertRestsOn(area, 2);
    }

    [Fact]
    public void AReversalTurnsTheSlideRoundAtOnceAndACancelledAreaStandsStill()
    {
        var area = Show(SwipeDirection.Horizontal);
        area.ScrollItem(1);
        game.Wait(0.05);

        area.ScrollItem(-1);
        game.Wait(0.05);
        Assert.Equal(0, area.CurrentItem);

        area.CancelScroll();
        area.ScrollItem(1);
        AssertRestsOn(area, 0);
    }

    private DiscreteScrollArea Show(SwipeDirection direction)
    {
        Button[] dots = [.. panels.Select(_ => new Button().Sized(30))];
        var area = new DiscreteScrollArea(panels, new Vector2(200), direction) { IndexButtons = dots };
        game.Stage.Root.Add(new Canvas(sortingOrder: int.MaxValue) { area, new Row().With(dots).At(Anchor.Top) });
        area.Init(0);
        return area;
    }

    private void AssertRestsOn(DiscreteScrollArea area, int panel)
    {
        game.Wait(2);
        Assert.Equal(area.WorldCenter, panels[panel].WorldCenter);
        Assert.Same(area.IndexButtons[panel], Assert.Single(area.IndexButtons, button => !button.Interactable));
    }
}
