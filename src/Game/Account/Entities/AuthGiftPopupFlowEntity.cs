using Authentification.Exposers;

namespace Authentification.Entities;

/// <summary>The coins that a profile gets once for signing in.</summary>
public sealed class AuthGiftPopupFlowEntity : SimpleTransactionPopupFlowEntity<AuthGiftPopupFlowExposer>, IInitializable
{
    public const string AuthenticationRewardInCoins = "authentication_reward_in_coins";

    public override PopupFlowEntityId Id => PopupFlowEntityId.AuthGift;

    /// <summary>A reward of nothing is never due: it would never count as given, and the popup would come back for ever.</summary>
    public bool IsDue => CommonInjectables.UserData.Connected && CanAddTransaction;

    protected override string PopupAddress => "Popup/AuthGiftPopup";

    protected override bool CanAddTransaction => !CommonInjectables.UserData.AuthenticationRewardGiven && base.CanAddTransaction;

    public void Initialize() => CommonInjectables.RemoteConfigStream
        .Subscribe(config => TransactionValue = config.GetInt(AuthenticationRewardInCoins))
        .AddTo(CommonInjectables.Disposable);

    protected override void ConfigureExposer(PopupFlowToken token, AuthGiftPopupFlowExposer exposer)
    {
        base.ConfigureExposer(token, exposer);
        exposer.ConnectionRewardText.Text = Texts.Rewards.Coins.With(TransactionValue);
    }

    protected override void TransactionAdded() => CommonInjectables.UserData.AuthenticationRewardGiven = true;
}
