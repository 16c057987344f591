using Authentification.Entities;

namespace Authentification.Controllers;

/// <summary>
/// The account's part in the home screen's checks. Each opens its popup and answers its closing, or null when there is nothing to show.
/// </summary>
public sealed class AuthHomeChecks(UserData userData, AuthGiftPopupFlowEntity giftPopup, Lazy<AskAuthPopupFlowEntity> signInPopup)
{
    public Observable<Unit>? CheckConnectionGift() => giftPopup.IsDue ? giftPopup.DisplayAndGetClosedStream() : null;

    /// <summary>Invites a player who has come far enough to sign in, and again after every so many checks.</summary>
    public Observable<Unit>? CheckAskAuth(IRemoteConfig config)
    {
        var level = Math.Max(userData.HighestUnlockedMainLevel.Value, userData.HighestUnlockedExpertLevel.Value);
        var interval = config.GetInt("authentication_suggest_at_launch_repetition_interval");
        if (userData.Connected || level < config.GetInt("authentication_suggest_when_unlocking_level") || interval <= 0)
        {
            return null;
        }

        if (userData.AuthenticationLaunchStepCounter > 1)
        {
            userData.AuthenticationLaunchStepCounter--;
            return null;
        }

        userData.AuthenticationLaunchStepCounter = interval;
        return signInPopup.Value.DisplayAndGetClosedStream();
    }
}
