namespace Navigation;

public class SimpleMessagePopupFlowExposer : PopupFlowExposer
{
    // A server's message can be of any length; past this height it scrolls.
    private const float TallestMessage = 480;

    public SimpleMessagePopupFlowExposer() : this(Kit.PrimaryButton(Texts.Popups.Ok))
    {
    }

    protected SimpleMessagePopupFlowExposer(ChunkyButton closeButton)
    {
        CloseButton = closeButton;
        var message = Kit.ScrollList().With(MessageText).FillWidth();
        message.MaxSize = message.MaxSize with { Y = TallestMessage };
        Add(Panel.With(message, Kit.Space(2), CloseButton));
    }

    public Label MessageText { get; } = new(default, Theme.Body with { Color = Theme.Ink });

    public ChunkyButton CloseButton { get; }

    protected PopupFrame Panel { get; } = new();

    public void InitExposer(TextContent message) => MessageText.Text = message;
}

public sealed class SimpleMessageWithTitlePopupFlowExposer : SimpleMessagePopupFlowExposer
{
    public void InitExposer(TextContent message, TextContent title)
    {
        Panel.Title = title;
        InitExposer(message);
    }
}

public class ConfirmCancelWithResultPopupFlowExposer : SimpleMessagePopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    private readonly ChunkyButton confirmButton = Kit.PrimaryButton(Texts.Popups.Confirm);

    public ConfirmCancelWithResultPopupFlowExposer() : base(Kit.QuietButton(Texts.Popups.Cancel))
    {
        Panel.Add(confirmButton);
        CloseButton.BringToFront();
    }

    public Button ConfirmButton => confirmButton;

    public Button CancelButton => CloseButton;

    public Label ConfirmButtonText => confirmButton.Label;

    public Label CancelButtonText => CloseButton.Label;

    public void InitExposer(ConfirmCancelPopupData data)
    {
        InitExposer(data.Message);
        Relabel(ConfirmButtonText, data.ConfirmLabel);
        Relabel(CancelButtonText, data.CancelLabel);
    }

    private static void Relabel(Label buttonText, TextContent label)
    {
        if (label is { Localized: not null } or { Literal.Length: > 0 })
        {
            buttonText.Text = label;
        }
    }
}
