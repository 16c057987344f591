namespace UiToolkit;

/// <summary>A button that answers the pointer with clips. Any of them may be left out.</summary>
public class ButtonLegacyTransition : Button
{
    private ButtonState overrideState;

    public ButtonLegacyTransition()
    {
        Pointer.Pressed.Where(_ => Interactable).Subscribe(_ => Enter(ButtonState.Pressed, PressedClip));
        Pointer.HoverChanged
            .Where(isHovered => !isHovered && overrideState == ButtonState.Pressed)
            .Subscribe(_ => Enter(ButtonState.Normal, CancelledPressClip));
        Clicked.Subscribe(_ => Enter(ButtonState.Normal, ClickedClip));
        State.Select(state => state == ButtonState.Disabled).DistinctUntilChanged().Skip(1)
            .Subscribe(isDisabled => Enter(isDisabled ? ButtonState.Disabled : ButtonState.Normal, isDisabled ? DisabledClip : NormalClip));
    }

    public AnimationData NormalClip { get; init; }

    public AnimationData PressedClip { get; init; }

    public AnimationData CancelledPressClip { get; init; }

    public AnimationData DisabledClip { get; init; }

    public AnimationData ClickedClip { get; init; }

    protected override void OnDisabled() => Enter(ButtonState.Normal, NormalClip);

    private void Enter(ButtonState state, AnimationData clip)
    {
        overrideState = state;
        clip.Play();
    }
}
