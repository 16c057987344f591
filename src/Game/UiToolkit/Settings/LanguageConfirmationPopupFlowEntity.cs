namespace PlayerSettings;

public sealed class LanguageConfirmationPopupFlowEntity(ILanguageChangedStream languageChangedStream)
    : ConfirmCancelButtonPopupFlowEntity<LanguageConfirmationPopupFlowEntity, LanguageConfirmationPopupFlowExposer>
{
    private Language changingLanguage;

    public override PopupFlowEntityId Id => PopupFlowEntityId.LanguageConfirmation;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    protected override string PopupAddress => "Settings/LanguageConfirmation";

    public void Show(Language language)
    {
        changingLanguage = language;
        Display();
    }

    protected override void ConfigureExposer(PopupFlowToken token, LanguageConfirmationPopupFlowExposer exposer) =>
        exposer.Label.Text = Texts.Languages.Question.WithNamed("Language", LanguageButton.NameOf(changingLanguage));

    // The question stays until the start-up takes the whole scene away.
    protected override ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        languageChangedStream.AskChange(changingLanguage);
        return new(PopupAnswer.LeaveOpen);
    }
}

public sealed class LanguageConfirmationPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public LanguageConfirmationPopupFlowExposer() =>
        Add(new PopupFrame { Label, Kit.Body(Texts.Languages.Notice), ConfirmButton, CancelButton });

    public Label Label { get; } = Kit.Heading();

    public Button ConfirmButton { get; } = Kit.PrimaryButton(Texts.Popups.Confirm);

    public Button CancelButton { get; } = Kit.QuietButton(Texts.Popups.Cancel);
}
