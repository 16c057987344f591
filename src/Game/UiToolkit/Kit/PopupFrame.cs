namespace UiToolkit;

/// <summary>
/// A popup's panel with its title ribbon and close button. Children stack in a column; floating ones sit on the panel by their anchors.
/// The panel is as tall as its content, and shrinks as a whole rather than leave the screen.
/// </summary>
public sealed class PopupFrame : Node
{
    /// <summary>The side of <see cref="CloseButton"/>, for a close button drawn elsewhere that must be as easy to hit.</summary>
    public const float CloseButtonSide = Theme.RoundButtonSide;

    private const float TallestPanel = 800;
    private const float SidePadding = 28;

    private readonly bool closable;

    /// <param name="title">Without one there is no ribbon, until <see cref="Title"/> is set.</param>
    public PopupFrame(TextContent title = default, bool closable = false)
    {
        Panel = new Slab(Theme.Cream, Theme.PanelRadius, lip: 8) { Width = Theme.PopupWidth, BlocksPointer = true, Position = new(0, -8) };
        var inlay = new Box(Color.Clear, Theme.PanelRadius - 9) { BorderColor = Theme.Sand.Face, BorderWidth = 2 };
        Panel.With(inlay.Fill(9).Floating(), Content, Ribbon.CenteredAt(Anchor.Top).Floating(),
            CloseButton.CenteredAt(Anchor.TopRight, -14, -14).Floating());
        Panel.Resized.Subscribe(size => Panel.Squash = new Vector2(Math.Min(1, TallestPanel / size.Y)));
        this.closable = closable;
        CloseButton.Active = closable;
        Title = title;
        this.Fill().Adopt(new PortraitColumn { Panel });
    }

    public Slab Panel { get; }

    public Column Content { get; } = new Column(Theme.Gap).FillWidth();

    public Ribbon Ribbon { get; } = new();

    public ChunkyButton CloseButton { get; } = Kit.CloseButton(CloseButtonSide);

    /// <summary>A popup that another stands over shows no cross: it would be a second one, and answer nothing until it is in front.</summary>
    public bool Covered
    {
        set => CloseButton.Active = closable && !value;
    }

    public TextContent Title
    {
        get => Ribbon.Label.Text;
        set
        {
            Ribbon.Label.Text = value;
            Ribbon.Active = value != default;
            Panel.Padding = new Insets(SidePadding, Ribbon.Active ? 58 : 40, SidePadding, 30);
        }
    }

    /// <summary>Moves the panel to the foot of the screen, clear of what it speaks about.</summary>
    public PopupFrame AtBottom()
    {
        Panel.At(Anchor.Bottom, 0, 2 * Theme.Margin);
        return this;
    }

    public override void Add(Node child) => (child.IgnoresLayout ? Panel : (Node)Content).Add(child);
}
