namespace Authentification.Exposers;

public sealed class AuthGiftPopupFlowExposer() : SimpleTransactionPopupFlowExposer(Texts.Account.GiftTitle, Texts.Account.GiftMessage)
{
    public Label ConnectionRewardText => Amount;
}
