using Tavrel.Animations.Timelines;

namespace Engine.Tests.Animation;

public sealed class TimelineTests : TestStage
{
    private readonly Node node = new();
    private readonly List<string> events = [];

    public TimelineTests()
    {
        Canvas.Add(node);
        node.Director().Played.Subscribe(_ => events.Add("played"));
        node.Director().Paused.Subscribe(_ => events.Add("paused"));
        node.Director().Stopped.Subscribe(_ => events.Add("stopped"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 3)]
    [InlineData(3.5, 2.5)]
    [InlineData(9, 0)]
    public void A_property_can_be_posed_before_within_between_and_after_its_clips(float time, float scale)
    {
        var shrink = new Timeline().Scale(node, 5, 0, 1, Ease.Linear).Signal(0, () => events.Add("signal"));

        node.Playable(new Timeline().Include(shrink, at: 3).Scale(node, 1, 3, 1, Ease.Linear, at: 1)).EvaluateFrame(time);

        Assert.Equal(scale, node.Scale);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(WrapMode.None, "played signal stopped")]
    [InlineData(WrapMode.Hold, "played signal")]
    [InlineData(WrapMode.Loop, "played signal signal signal")]
    public void Only_an_unwrapped_timeline_stops_but_each_can_be_awaited(WrapMode wrapMode, string expected)
    {
        var playing = node.Playable(new Timeline().Signal(0.5f, () => events.Add("signal")).Lasting(1)).PlayThenWhilePlayingAsync(wrapMode);

        Time.Run(0.9);
        Assert.False(playing.IsCompleted);
        Time.Run(2);

        Assert.True(playing.IsCompletedSuccessfully);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void A_looping_timeline_of_steps_lets_the_loop_rest_between_them_and_keeps_its_times()
    {
        var blink = new Timeline()
            .Set(node, "Face", () => events.Add($"calm {Loop.GameTime.Elapsed.TotalSeconds:F1}"))
            .Set(node, "Face", () => events.Add($"blink {Loop.GameTime.Elapsed.TotalSeconds:F1}"), at: 4)
            .Lasting(5);
        node.Director().Play(blink, WrapMode.Loop);
        Time.Step();

        Assert.False(Loop.IsBusy);
        Assert.InRange(Loop.TimeToNextTimer!.Value.TotalSeconds, 3.9, 4);

        Time.Run(14.5);
        Assert.Equal(
            ["calm 0.0", "played", "calm 0.0", "blink 4.0", "calm 5.0", "blink 9.0", "calm 10.0", "blink 14.0"],
            events.Select(text => text.Replace(",", ".", StringComparison.Ordinal)));

        // A clip that moves keeps the loop awake while it plays.
        node.Director().Play(new Timeline().Scale(node, 1, 2, 1).Set(node, "Face", () => { }, at: 3).Lasting(4), WrapMode.Loop);
        Time.Step();
        Assert.True(Loop.IsBusy);
        Time.Run(1.5);
        Assert.False(Loop.IsBusy);
    }

    [Fact]
    public void An_empty_timeline_stops_too_but_not_inside_the_call()
    {
        node.Playable(new Timeline()).PlayThenWhilePlayingAsObservable().Subscribe(_ => events.Add("heard"));
        Assert.Equal(["played"], events);

        Time.Step();

        Assert.Equal(["played", "stopped", "heard"], events);
    }

    [Fact]
    public void Timelines_that_share_a_director_replace_each_other_and_release_all_who_wait()
    {
        var (viewIn, viewOut) = (node.Playable(new Timeline().Fade(node, 0, 1, 10)), node.Playable(new Timeline().Fade(node, 1, 0, 1)));
        viewIn.DirectorStoppedAsObservable().Subscribe(_ => events.Add("in stopped"));
        var waiting = viewIn.PlayThenWhilePlayingAsync();

        viewOut.Play();
        node.Director().Pause();
        node.Director().Resume();
        Time.Await(waiting, seconds: 2);

        Assert.Equal(0, node.Alpha);
        Assert.Equal(["played", "played", "paused", "played", "stopped"], events);
    }

    [Theory]
    [InlineData("played")]
    [InlineData("posed")]
    public void An_entrance_that_nobody_waits_for_is_shown_finished_beneath_whatever_replaces_it(string replacedBy)
    {
        var child = new Node();
        node.Add(child);
        var entrance = node.Playable(new Timeline().Fade(node, 0, 1, 1, Ease.Linear).Scale(child, 0, 1, 1, Ease.Linear));
        var viewOut = node.Playable(new Timeline().Fade(node, 1, 0, 1, Ease.Linear));
        entrance.PlayToTheEnd();
        Time.Step(15);

        if (replacedBy == "played")
        {
            viewOut.Play();
        }
        else
        {
            viewOut.EvaluateFrame(0.5);
        }

        Assert.Equal((replacedBy == "played" ? 1 : 0.5f, 1f), (node.Alpha, child.Scale));
        entrance.PlayToTheEnd();
        Time.Run(2);
        Assert.Equal((1f, 1f), (node.Alpha, child.Scale));
    }

    [Fact]
    public void A_wait_ends_when_the_node_is_destroyed_and_fails_on_a_clock_it_cannot_follow()
    {
        var playable = node.Playable(new Timeline().Lasting(100));
        playable.Director.UpdateMode = DirectorUpdateMode.Manual;
        var error = Assert.Throws<NotSupportedException>(() => Time.Await(playable.PlayThenAtProgressAsync(0.5f, WrapMode.None)));
        Assert.Equal("Unsupported director update mode Manual", error.Message);

        var waiting = playable.PlayThenWhilePlayingAsync();
        node.Destroy();
        Time.Await(waiting, seconds: 1);
    }

    [Fact]
    public void A_flag_turns_back_from_wherever_it_has_got_to()
    {
        var animator = new Animator(node).Flag("visible", new Timeline().Fade(node, 0, 1, 1, Ease.Linear));
        animator.SetBool("visible", true);
        Time.Step(30);
        animator.SetBool("visible", false);
        Time.Step(15);

        Assert.Equal(0.25, node.Alpha, 0.01);
    }

    [Fact]
    public void A_canvas_track_switches_the_camera_and_input_too_and_undoes_nothing()
    {
        var layer = new Canvas(new Camera("Layer"));
        var track = new CanvasActivationTrack(layer, new(0, 0.5f, true, false), new(0.5f, 0.5f, false, false));
        var timelines = new PlayableAssetDataComponent(node.Playable(new Timeline().Track(track)));

        timelines.PlayNone(0);
        Assert.Equal((true, true, false), (layer.Enabled, layer.Camera!.Enabled, layer.ReceivesPointer));

        Time.Step(90);
        Assert.Equal((false, false), (layer.Enabled, layer.Camera.Enabled));
    }

    [Fact]
    public void Sampling_a_clip_leaves_the_playing_one_alone_and_rotation_adds_up()
    {
        var animation = new ClipAnimation(node)
            .Clip("turn", new Timeline().Track(new RotationTrack(node, new RotationAsset(0, 1, 90, Vector3.UnitZ))), WrapMode.Loop)
            .Clip("grow", new Timeline().Scale(node, 1, 3, 2, Ease.Linear));
        new AnimationDataComponent(new AnimationData(animation)).Play(rewind: true);
        new AnimationData(animation, "grow").SampleNormalized(0.5f);

        Time.Step(150);

        Assert.Equal(2, node.Scale);
        Assert.Equal(225, node.Rotation, 0.1);
    }
}
