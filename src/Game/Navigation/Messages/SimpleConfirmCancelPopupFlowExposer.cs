namespace Navigation;

/// <summary>A titled question with two buttons. Several popups share it, each building it with its own words.</summary>
public sealed class SimpleConfirmCancelPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public SimpleConfirmCancelPopupFlowExposer(
        LocalizedText title, Node picture, LocalizedText message, Button confirmButton, Button cancelButton)
    {
        (ConfirmButton, CancelButton) = (confirmButton, cancelButton);
        Add(new PopupFrame(title) { picture, Kit.Body(message), Kit.Space(2), ConfirmButton, CancelButton });
    }

    public Button ConfirmButton { get; }

    public Button CancelButton { get; }
}
