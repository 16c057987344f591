namespace UiToolkit;

/// <summary>
/// The game's button: it lightens under the pointer, sinks onto its lip when pressed and turns grey when not
/// <see cref="Node.Interactable"/>. Children join the row on its face; floating ones (a badge) ride on the face by their anchors.
/// </summary>
public class ChunkyButton : Button
{
    private const float HoverLight = 0.14f;

    private readonly Box gloss = new(Color.White.WithAlpha(0.34f), Box.Round) { BottomColor = Color.White.WithAlpha(0.06f) };
    private readonly float lip;
    private readonly float textSize;

    public ChunkyButton(Tone tone, float height, TextContent text = default, Picture? icon = null)
    {
        lip = Math.Clamp(MathF.Round(height / 12), 3, 7);
        var faceHeight = height - lip;
        textSize = faceHeight * 0.44f;
        Height = height;
        Face = this.Adopt(new Slab(tone, Box.Round, lip).Fill(new Insets(Bottom: lip)));
        Icon = new Image(icon, MathF.Round(faceHeight * 0.54f)) { Active = icon != null };
        Label = new Label(text, Theme.Heading)
        {
            MaxSize = new Vector2(float.PositiveInfinity, faceHeight * 0.72f),
            Active = text != default
        };
        Content = new Row(Theme.SmallGap) { Icon, Label }.FillHeight().Padded(Insets.Symmetric(faceHeight * 0.36f, 0));
        Face.With(gloss.At(Anchor.Top, 0, -faceHeight * 0.08f).Sized(0, faceHeight * 0.4f).FillWidth(faceHeight * 0.24f), Content);
        Tone = tone;
        State.Skip(1).Subscribe(Answer);
    }

    public Slab Face { get; }

    public Row Content { get; }

    public Label Label { get; }

    public Image Icon { get; }

    /// <summary>The width it takes when its text is shorter and there is room. Setting <see cref="Node.Width"/> overrules it.</summary>
    public float PreferredWidth { get; init; }

    /// <summary>False for a picture that has its own colours.</summary>
    public bool TintsIcon
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = true;

    public TextContent Text
    {
        get => Label.Text;
        set => (Label.Text, Label.Active) = (value, true);
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    public override void Add(Node child) => (child.IgnoresLayout ? Face : (Node)Content).Add(child);

    /// <summary>Makes the button a disc, or with a radius a square, that holds only its icon.</summary>
    public ChunkyButton Squared(float iconShare, float radius = Box.Round)
    {
        Width = Height - lip;
        Icon.Size = new Vector2(MathF.Round(Width * iconShare));
        (Content.Padding, Face.Radius) = (default, radius);
        return this;
    }

    protected override Vector2 MeasureContent(float availableWidth) =>
        new(Math.Max(Content.Measure(availableWidth).X, Math.Min(PreferredWidth, availableWidth)), Height);

    private void Answer(ButtonState state)
    {
        Paint();
        var depth = state == ButtonState.Pressed ? lip - 1 : 0;
        if (depth != -Face.Offset.Y || Face.Director().IsPlaying)
        {
            Face.Play(new Timeline().Value(Sink, -Face.Offset.Y, depth, Theme.PressSeconds));
        }
    }

    private void Sink(float depth) => (Face.Offset, Face.LipHeight) = (new Vector2(0, -depth), lip - depth);

    private void Paint()
    {
        var isDisabled = State.CurrentValue == ButtonState.Disabled;
        var tone = isDisabled ? Theme.Disabled : Tone;
        Face.Tone = tone;
        if (State.CurrentValue == ButtonState.Hovered)
        {
            Face.Color = tone.Face.Lighter(tone.IsVivid ? HoverLight : 4 * HoverLight);
        }

        gloss.Active = tone.IsVivid && !isDisabled;
        Label.Style = Theme.Lettering(tone, textSize) with { MaxLines = 2, LineHeight = 1 };
        (Icon.Tint, Icon.Grey) = (TintsIcon ? tone.Ink : Color.White, isDisabled && !TintsIcon);
    }
}

/// <summary>A square button with a picture, a caption below it and an alert dot, as down the sides of the home screen.</summary>
public sealed class HomeTile : ChunkyButton
{
    public HomeTile(Picture picture, TextContent caption)
        : base(Theme.Cream, 82, icon: picture)
    {
        TintsIcon = false;
        Squared(0.68f, Theme.CardRadius).Icon.Offset = new Vector2(0, 4);
        Caption = new Pill(caption, Theme.Violet) { Color = Theme.Violet.Lip };
        Add(CaptionSlot(Caption));
        Add(Alert);
    }

    public Pill Caption { get; }

    /// <summary>Puts a pill where the caption is, as wide as the caption at least and allowed to be wider than the tile.</summary>
    public static Node CaptionSlot(Pill pill)
    {
        pill.MinSize = new Vector2(72, 0);
        return new Node { pill }.Sized(104, 24).CenteredAt(Anchor.Bottom, 0, -4).Floating();
    }

    /// <summary>
    /// Puts a pill, such as a countdown, on or beside the tile, with room to be wider than the tile so that its text keeps its
    /// size: the pill's <paramref name="edge"/> lies on the tile's <paramref name="anchor"/>, moved by (x, y), and it grows away
    /// from there.
    /// </summary>
    public static Node TagSlot(Pill pill, Vector2 anchor, Vector2 edge, float x = 0, float y = 0)
    {
        var slot = new Node { pill.At(edge) }.Sized(170, pill.Height).CenteredAt(anchor, x, y).Floating();
        slot.Alignment = edge;
        return slot;
    }

    /// <summary>Hidden until made active.</summary>
    public AlertDot Alert { get; } = new AlertDot().Hidden();
}
