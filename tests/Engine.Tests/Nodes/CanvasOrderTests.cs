namespace Engine.Tests.Nodes;

public sealed class CanvasOrderTests : TestStage
{
    private readonly CameraStackManager cameras;
    private int colorsUsed;

    public CanvasOrderTests() => cameras = new CameraStackManager(Stage);

    [Fact]
    public void Cameras_stand_by_sorting_order_and_the_later_of_equals_is_in_front()
    {
        var (first, second, lower) = (Stacked(100), Stacked(100), Stacked(50));
        AssertInFront(second);

        lower.SortingOrder = 200;
        AssertInFront(second);
        cameras.UpdateCanvasInStack(lower);
        AssertInFront(lower);

        cameras.RemoveCanvasFromStack(lower);
        second.Destroy();
        AssertInFront(first);
        Assert.Equal([first.Camera!], Stage.BaseCamera.Stack);
        Assert.Throws<ArgumentException>(() => cameras.RemoveCanvasFromStack(lower));
    }

    [Fact]
    public void A_swap_overrules_sorting_orders()
    {
        var (game, middle, header) = (Stacked(1), Stacked(2), Stacked(3));

        CameraStackUtils.SetFromCameraToFront(Stage.BaseCamera, game.Camera!, header.Camera!);
        CameraStackUtils.SetFromCameraToFront(Stage.BaseCamera, game.Camera!, header.Camera!);

        AssertInFront(game);
        Assert.Equal([header.Camera!, middle.Camera!, game.Camera!], Stage.BaseCamera.Stack);
    }

    [Fact]
    public void A_nested_canvas_can_rise_within_its_camera_but_not_above_the_next()
    {
        var view = Stacked(1);
        var nested = Covered(new Canvas(sortingOrder: 999)).AddTo(view);
        nested.SendToBack();
        AssertInFront(view);

        nested.OverrideSorting = true;
        AssertInFront(nested);

        var popup = Stacked(2);
        AssertInFront(popup);
        popup.Enabled = false;
        AssertInFront(nested);
    }

    private Canvas Stacked(int order)
    {
        var canvas = Covered(new Canvas(new Camera($"{order}"), order)).AddTo(Stage.Root);
        cameras.AddCanvasToStack(canvas);
        return canvas;
    }

    private Canvas Covered(Canvas canvas) => canvas.With(new Box(Color.Rgb(++colorsUsed)) { BlocksPointer = true }.Fill());

    private void AssertInFront(Canvas canvas)
    {
        var cover = canvas.OfType<Box>().Single();
        Assert.Same(cover, Stage.NodeAt(Vector2.Zero));
        Assert.Equal(cover.Color, DrawnAt(0, 0));
    }
}
