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
    public void A_picture_painted_ahead_is_made_on_another_thread_and_shown_once_made_and_a_new_size_keeps_the_old_meanwhile()
    {
        Stage.Resize(540, 960);
        var mainThread = Environment.CurrentManagedThreadId;
        var painters = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var dusk = Picture.Painted("dusk", (canvas, _) =>
        {
            painters.Enqueue(Environment.CurrentManagedThreadId);
            canvas.Clear(Color.White);
        });
        new Image(dusk) { PaintsAhead = true }.Fill().AddTo(Canvas);

        Assert.NotEqual(Color.White, DrawnAt(0, 0));
        Assert.False(Stage.NeedsDraw);
        Time.WaitForBackgroundWork();
        Time.Step();
        Assert.True(Stage.NeedsDraw);
        Assert.Equal(Color.White, DrawnAt(0, 0));

        Stage.Resize(600, 960);
        Assert.Equal(Color.White, DrawnAt(0, 0));
        Time.WaitForBackgroundWork();
        Time.Step();
        Assert.Equal(Color.White, DrawnAt(0, 0));
        Assert.Equal(2, painters.Count);
        Assert.DoesNotContain(mainThread, painters);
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

    [Fact]
    public void Pictures_from_files_that_a_level_did_not_draw_are_forgotten_at_its_end_and_painted_ones_are_kept()
    {
        const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="4" fill="#fff"/></svg>""";
        var (popup, button, sky) = (Picture.Svg("popup", () => Dot), Picture.Svg("button", () => Dot), Picture.Painted("sky", (_, _) => { }));
        var shown = new Image(button, 40).AddTo(Canvas);
        var behind = new Image(sky).Fill().AddTo(Canvas);
        var met = new Image(popup, 200).AddTo(Canvas);

        // One level meets a popup; the next shows only the button, over a sky that its screen keeps.
        DrawnAt(0, 0);
        Stage.ForgetUnusedPictures();
        met.Active = behind.Active = false;
        DrawnAt(0, 0);
        Stage.ForgetUnusedPictures();

        Assert.Equal((false, true, true), (Stage.Pictures.Holds(popup), Stage.Pictures.Holds(button), Stage.Pictures.Holds(sky)));
        met.Active = true;
        DrawnAt(0, 0);
        Assert.True(Stage.Pictures.Holds(popup));
    }
}
