namespace UiToolkit;

/// <summary>The header of one tab: violet while its tab is shown, hidden when its tab is not offered.</summary>
public sealed class TabButton : Button
{
    private readonly Slab face = new(Theme.Sand, 18, lip: 4);
    private readonly Label label;
    private readonly float height;
    private bool isSelected;

    public TabButton(TextContent text, float height = Theme.SmallButtonHeight)
    {
        (label, this.height) = (new Label(text, Theme.Value), height);
        this.With(face.Fill(new Insets(Bottom: 4)).Floating(), label).Sized(0, height);
        Padding = new Insets(10, 0, 10, 4);
        State.Subscribe(_ => Restyle());
    }

    public Observable<Unit> OnClickAsObservable() => Clicked;

    public void SetVisible(bool visible) => Active = visible;

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        Restyle();
    }

    private void Restyle()
    {
        face.Tone = isSelected ? Theme.Violet : Theme.Sand;
        face.Color = face.Tone.Face.Lighter(State.CurrentValue == ButtonState.Hovered ? 0.2f : 0);
        label.Style = Theme.Lettering(face.Tone, height * 0.4f) with { MaxLines = 1 };
    }
}

/// <summary>The content of one tab.</summary>
public sealed class TabWindow : Node
{
    public void SetVisible(bool visible) => Active = visible;
}
