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

    [Fact]
    public void Landscapes_shown_in_turn_keep_no_more_than_a_few_windows_of_rasters_and_the_one_on_show()
    {
        const long Window = 540 * 960 * 4;
        Stage.Resize(540, 960);
        var paintings = 0;
        var landscape = new Image().Fill().AddTo(Canvas);
        for (var chapter = 0; chapter < 20; chapter++)
        {
            landscape.Picture = Picture.Painted($"landscape {chapter}", (canvas, _) =>
            {
                paintings++;
                canvas.Clear(Color.White);
            });
            DrawnAt(0, 0);
            Assert.InRange(Stage.Pictures.Bytes, Window, 4 * Window);
        }

        DrawnAt(0, 0);
        Assert.Equal(20, paintings);
        Stage.Resize(1080, 1920);
        Assert.Equal(4 * 1080 * 1920 * 4, Stage.Pictures.BudgetBytes);
    }
}
