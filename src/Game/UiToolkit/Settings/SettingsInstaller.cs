using Tavrel.Vibrate;

namespace PlayerSettings;

/// <summary>What stands behind the side menu's switches and its Language and Help buttons.</summary>
public sealed class SettingsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<MusicToggleController>();
        container.BindController<SfxToggleController>();
        container.BindController<VibrationController>();
        container.BindLazy<IHapticFeedbacks, HapticFeedbacksAndroid>();
        container.Bind<UserSettingsVibrationEnabledStream>();
        container.BindSettings<SupportSettings>("support");
        container.BindLazy<SupportMail>();
        container.BindPopupFlowEntity<SettingsHelpPopupFlowEntity, SettingsHelpPopupFlowExposer>();
        container.BindPopupFlowEntity<LanguageSelectionPopupFlowEntity, LanguageSelectionPopupFlowExposer>();
        container.BindPopupFlowEntity<LanguageConfirmationPopupFlowEntity, LanguageConfirmationPopupFlowExposer>();
    }
}
