namespace Engine.Tests.Graphics;

public sealed class PictureTests : TestStage
{
    [Fact]
    public void A_dragged_window_stretches_a_painted_picture_and_paints_it_anew_once_at_rest()
    {
        var paintings = 0;
        new Image(Picture.Painted("snow", (canvas, _) =>
        {
            paintings++;
            canvas.Clear(Color.White);
        })).Fill().AddTo(Canvas);

        for (var width = 540; width <= 800; width += 10)
        {
            Stage.DragToSize(width, 960);
            Time.Step();
            Assert.Equal(Color.White, DrawnAt((width / 2) - 2, 0));
        }

        Assert.Equal(1, paintings);

        Time.RunUntil(() => Stage.NeedsDraw, seconds: 1);
        DrawnAt(0, 0);
        Assert.Equal(2, paintings);
    }
}
