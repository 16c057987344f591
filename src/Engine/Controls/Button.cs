using Engine.Nodes;

namespace Engine.Controls;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A node that can be clicked. It has no look: its children are its face, and follow <see cref="State"/>.</summary>
public class Button : Node
{
    private readonly ReactiveProperty<ButtonState> state = new();
    private bool isHovered;
    private bool isPressed;

    public Button()
    {
        Clicked = Pointer.Clicked.AsUnitObservable();
        Pointer.HoverChanged.Subscribe(hovered => Refresh(hovered, isPressed));
        Pointer.Pressed.Subscribe(_ => Refresh(isHovered, pressed: true));
        Pointer.Released.Subscribe(_ => Refresh(isHovered, pressed: false));
    }

    public Observable<Unit> Clicked { get; }

    /// <summary>
    /// Disabled by its own <see cref="Node.Interactable"/> only: a view that shuts off all its input does not grey its buttons.
    /// </summary>
    public ReadOnlyReactiveProperty<ButtonState> State => state;

    protected override void OnInteractableChanged() => Refresh(isHovered, isPressed);

    private void Refresh(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        state.Value = (Interactable, hovered, pressed) switch
        {
            (false, _, _) => ButtonState.Disabled,
            (_, true, true) => ButtonState.Pressed,
            (_, true, false) => ButtonState.Hovered,
            _ => ButtonState.Normal,
        };
    }
}
