namespace UiToolkit;

/// <summary>A few words on a bubble whose tail points at something. It is as large as its text, up to a width.</summary>
public sealed class SpeechBubble : Node
{
    /// <param name="tail">The point of the bubble's edge that the tail grows from, such as <see cref="Anchor.Bottom"/> or (0.8, 0).</param>
    public SpeechBubble(TextContent text, Vector2 tail, float maxWidth)
    {
        const float TailSide = 22;
        const float Lip = 4;
        Label = new Label(text, Theme.Body with { Color = Theme.Ink, Size = 20 });
        (MaxSize, Padding) = (new Vector2(maxWidth, float.PositiveInfinity), Insets.Symmetric(20, 14));
        var tailLip = new Box(Theme.Cream.Lip, 4) { Rotation = 45 }.Sized(TailSide).CenteredAt(Anchor.Center, 0, -Lip);
        var tailFace = new Box(Theme.Cream.Face, 4) { Rotation = 45 }.Sized(TailSide);
        this.With(
            new Node { tailLip }.CenteredAt(tail).Floating(),
            new Slab(Theme.Cream, Theme.CardRadius, Lip).Fill().Floating(),
            tailFace.CenteredAt(tail).Floating(),
            Label);
    }

    public Label Label { get; }
}
