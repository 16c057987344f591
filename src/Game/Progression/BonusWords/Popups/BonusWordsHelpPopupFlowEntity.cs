namespace BonusWords;

public sealed class BonusWordsHelpPopupFlowEntity
    : CloseButtonPopupFlowEntity<BonusWordsHelpPopupFlowEntity, BonusWordsHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.BonusWordsHelp;

    /// <summary>It opens over the bonus-words popup.</summary>
    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    protected override string PopupAddress => "BonusWords/BonusWordsHelpPopup";
}

public sealed class BonusWordsHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public BonusWordsHelpPopupFlowExposer(LocalConfigurationScriptable configuration) =>
        Add(new PopupFrame(Texts.BonusWords.HelpTitle, closable: true)
        {
            Kit.Rule(Art.Star, Texts.BonusWords.HelpWords),
            Kit.Rule(Art.CoinsStack, Texts.BonusWords.HelpReward.With(configuration.BonusWordsForReward)),
            Kit.Rule(Art.Medal, Texts.BonusWords.HelpBadges),
            CloseButton,
        });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}
