namespace Engine.Tests.Input;

public sealed class InputTests : TestStage
{
    private readonly Button button = new Button().Sized(100);
    private int clicks;

    public InputTests() => button.Clicked.Subscribe(_ => clicks++);

    [Fact]
    public void A_click_needs_press_and_release_on_a_button_that_may_answer()
    {
        var group = new Node { button }.AddTo(Canvas);
        Stroke(new(0, 0), new(200, 0));
        Stroke(new(200, 0), new(0, 0));
        group.Interactable = false;
        Stroke(Vector2.Zero);
        Assert.Equal(0, clicks);
        Assert.Null(button.PointToPress());

        group.Interactable = true;
        Stroke(new(0, 0), new(200, 0), new(40, 0));
        Assert.Equal((1, ButtonState.Hovered), (clicks, button.State.CurrentValue));
    }

    [Fact]
    public void Minimising_ends_a_press_without_a_click()
    {
        Canvas.Add(button);
        Stage.Input.PointerDown(Vector2.Zero);
        Time.Step();
        Assert.Equal(ButtonState.Pressed, button.State.CurrentValue);

        Loop.SetPaused(true);
        Assert.Equal(ButtonState.Normal, button.State.CurrentValue);
        Loop.SetPaused(false);
        Stage.Input.PointerUp(Vector2.Zero);
        Time.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_scroll_area_takes_over_drags_glides_on_and_hides_what_has_left_it()
    {
        var area = new ScrollArea(new Column()) { button, new Node().Sized(100, 2000) }.Sized(100, 200).AddTo(Canvas);
        Stroke(new(0, 50), new(0, 53));
        Assert.Equal(1, clicks);

        Stroke(new(0, 10), new(0, 30), new(0, 50), new(0, 70));
        Time.RunUntil(() => !area.IsMoving);
        Assert.Equal(1, clicks);
        Assert.InRange(area.ScrollPosition, 120, 600);
        Assert.Null(button.PointToPress());

        Stage.Input.Wheel(new Vector2(0, -100));
        Time.Run(2);
        Assert.Equal(1900, area.ScrollPosition);
    }

    [Fact]
    public void A_text_field_edits_within_its_limit_and_keeps_the_back_key_while_focused()
    {
        var field = new TextField(Body) { CharacterLimit = 8 }.Sized(300, 50).AddTo(Canvas);
        var (input, events) = (Stage.Input, new List<string>());
        field.Submitted.Subscribe(text => events.Add($"submit {text}"));
        field.EditEnded.Subscribe(text => events.Add($"end {text}"));
        input.BackPressed.Subscribe(_ => events.Add("back"));

        Stroke(Vector2.Zero);
        input.TypeText("Zo");
        input.ComposeText("¨");
        input.TypeText("ë😀");
        input.PressKey(Key.Backspace);
        input.PressKey(Key.Left, shift: true);
        input.PressKey(Key.Cut);
        input.PressKey(Key.Home);
        input.PressKey(Key.Paste);
        input.TypeText("\nabcdefgh");
        input.PressKey(Key.Back);
        Stroke(Vector2.Zero);
        input.PressKey(Key.Enter);
        input.PressKey(Key.Back);
        Time.Step();

        Assert.Equal(["end ëabcdeZo", "submit ëabcdeZo", "end ëabcdeZo", "back"], events);
    }

    [Fact]
    public void A_slider_follows_the_pointer_beyond_its_ends()
    {
        var slider = new Slider(0, 10, wholeNumbers: true).Sized(200, 40).AddTo(Canvas);
        var values = new List<float>();
        slider.ValueChanged.Subscribe(values.Add);

        Stroke(new(-38, 0), new(-41, 0), new(400, 300));

        Assert.Equal([3, 10], values);
    }
}
