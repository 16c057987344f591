namespace Navigation;

/// <summary>A popup that explains one thing: a picture, its words and a button that closes it.</summary>
public abstract class ExplanationPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    protected ExplanationPopupFlowExposer(TextContent title, Picture picture, TextContent button, params Node[] words)
    {
        CloseButton = Kit.PrimaryButton(button);
        Add(new PopupFrame(title) { Kit.Illustration(picture) }.With([.. words, CloseButton]));
    }

    public Button CloseButton { get; }
}
