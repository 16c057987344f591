namespace UiToolkit;

/// <summary>
/// A screen of lists and cards: a veil over the landscape, a title in the header's strip, and below it a column that takes the children.
/// Floating children sit on the portrait column by their anchors.
/// </summary>
public sealed class ScreenFrame : Node
{
    // What the header's buttons and wallet leave free.
    private const float TitleWidth = 164;

    public ScreenFrame(TextContent title = default, bool veiled = true)
    {
        Title = new Label(title, Theme.Title with { MaxLines = 2, LineHeight = 1 }).Sized(TitleWidth, 56)
            .CenteredAt(Anchor.Top, 0, -Theme.HeaderHeight / 2);
        Content.Fill(new Insets(Theme.Margin, Theme.HeaderHeight, Theme.Margin, Theme.Margin));

        // Oversized, so that it still covers the window while the screen slides.
        this.Fill().Adopt(new Box(Theme.Veil) { Active = veiled }.Fill(-Theme.HeaderHeight));
        this.Adopt(Column.With(Title, Content));
        Content.Add(EventWalletGap);
    }

    /// <summary>Keeps the content clear of the header's event wallet, which shows under the coins while an event runs.</summary>
    public Node EventWalletGap { get; } = new Node { Active = false }.Sized(0, 40);

    public PortraitColumn Column { get; } = new();

    public Label Title { get; }

    public Column Content { get; } = new(Theme.Gap) { Justify = Align.Start };

    public override void Add(Node child) => (child.IgnoresLayout ? Column : (Node)Content).Add(child);
}
