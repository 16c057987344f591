using Platform.Device;

namespace PlayerSettings;

/// <summary>Leads to the questions page and to a mail to support, and stays open meanwhile.</summary>
public sealed class SettingsHelpPopupFlowEntity(SupportSettings support, SupportMail mail, IUrlOpener urlOpener, Localizer localizer)
    : PopupFlowEntity<SettingsHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.SettingsHelp;

    protected override string PopupAddress => "Settings/HelpPopup";

    protected override async Task LivingLoop(
        SettingsHelpPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        while (await WaitForButtonOrBack(token, exposer.CloseButton, exposer.ToFaqButton, exposer.ToMailButton) is { } pressed
            && pressed != exposer.CloseButton)
        {
            CommonInjectables.AdService.DiscardNextResumeInterstitial();
            if (pressed == exposer.ToFaqButton)
            {
                GoToFaq();
            }
            else
            {
                mail.SendEmail();
            }
        }

        await Close(token);
    }

    private void GoToFaq() => urlOpener.Open(localizer.Get(Texts.Help.FaqUrl.With(support.SiteUrl)));
}

public sealed class SettingsHelpPopupFlowExposer : PopupFlowExposer
{
    private readonly PopupFrame frame = new(Texts.Drawer.Help, closable: true);

    public SettingsHelpPopupFlowExposer() =>
        Add(frame.With(Kit.Illustration(Art.Lifebuoy, 130, rays: false), Kit.Body(Texts.Help.Message), ToFaqButton, ToMailButton));

    public Button CloseButton => frame.CloseButton;

    public Button ToFaqButton { get; } = Kit.PrimaryButton(Texts.Help.Faq, Art.IconHelp);

    public Button ToMailButton { get; } = Kit.SecondaryButton(Texts.Help.Mail, Art.IconMail);
}
