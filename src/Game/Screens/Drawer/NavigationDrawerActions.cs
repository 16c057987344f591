using Ad.AdMob;
using Authentification.Controllers;
using Authentification.Entities;
using GooglePlayGames;
using Platform.Device;
using Platform.SignIn;
using PlayerSettings;
using RewardPopups;
using TavrelNativeShare;

namespace Screens;

/// <summary>What the side menu shows, and where each of its buttons leads. A button that nobody offers stays hidden.</summary>
public sealed class NavigationDrawerActions(
    CommonInjectables common,
    NavigationDrawerController drawer,
    NavigationDrawerExposer view,
    IEnumerable<ViewEntity> screens,
    DeleteAccountPopupFlowEntity deleteAccountPopup,
    Lazy<AskAuthPopupFlowEntity> signInPopup,
    Lazy<LanguageSelectionPopupFlowEntity> languagePopup,
    Lazy<SettingsHelpPopupFlowEntity> helpPopup,
    INativeShareStream shareStream,
    IRateApplicationStream rateApplicationStream,
    IBackendAuth auth,
    AdMobNetwork adNetwork,
    IUrlOpener urlOpener,
    PrivacySettings privacy,
    ApplicationSettings application,
    IEnumerable<IGooglePlayGamesController> gamesServices) : AbstractController<NavigationDrawerActions>
{
    private UserData Profile => common.UserData;

    private bool HasPrivacyOptions => adNetwork.Initialized is { IsConsentFormApplicable: true };

    private bool CanSignIn => !Profile.Connected && common.Config.GetBool(AuthController.AuthenticationEnable);

    /// <summary>Names the provider that the account is linked to, in preference to the backend that keeps it.</summary>
    public static LocalizedText BuildAuthenticatedStatusString(BackendUser user, LocalizedText format) =>
        format.With(
            user.ProviderData.FirstOrDefault(provider => provider.Length > 0 && provider != user.ProviderId) ?? user.ProviderId,
            user.DisplayName);

    protected override void InitializeController()
    {
        OfferScreen(view.HomeButton, ViewEntityId.Home, () => common.NavigationManager.CurrentId != ViewEntityId.Home);
        OfferScreen(view.ShopButton, ViewEntityId.Shop);
        OfferScreen(view.BadgesButton, ViewEntityId.Badges);
        OfferScreen(view.CollectionButton, ViewEntityId.Collection, () => Profile.CollectiblesUnlocked.Value);
        OfferScreen(view.AvatarButton, ViewEntityId.Avatar, () => Profile.LeaderboardUnlocked.Value);
        drawer.Offer(view.ConnectButton, signInPopup.Value.ShowChooseConnection, () => CanSignIn);
        drawer.Offer(view.LanguageButton, languagePopup.Value.Display);
        drawer.Offer(view.HelpButton, helpPopup.Value.Display);
        drawer.Offer(view.ShareButton, shareStream.Share);
        drawer.Offer(
            view.RateButton, rateApplicationStream.RateApplication, () => common.Config.GetBool("game_feedback_settings_button_enabled"));
        drawer.Offer(view.GdprButton, OpenPrivacyPolicy);
        drawer.Offer(view.CmpButton, () => adNetwork.Instance?.UpdateConsent(), () => HasPrivacyOptions);
        if (gamesServices.LastOrDefault() is { } gamesService)
        {
            drawer.Offer(
                view.GooglePlayGamesButton,
                () => gamesService.ManuallyAuthenticate(null),
                () => gamesService is { Enabled: true, Authenticated: false });
        }

        view.VersionNumberText.Text = $"v{application.Version}#{application.VersionCode}";
        if (Profile.Connected && auth.CurrentUser is { } user)
        {
            view.AuthenticationStatus.Active = true;
            view.AuthenticatedText.Text = BuildAuthenticatedStatusString(user, Texts.Drawer.SignedIn);
            drawer.Offer(view.DeleteAccountButton, deleteAccountPopup.Display);
        }
    }

    private void OfferScreen(Button button, ViewEntityId id, Func<bool>? isShown = null)
    {
        if (screens.LastOrDefault(screen => screen.Id == id) is { } screen)
        {
            drawer.Offer(button, () => GoTo(screen), isShown);
        }
    }

    // The screen that the player came from is a step back, not one more on top of the history.
    private void GoTo(ViewEntity screen)
    {
        var navigator = common.NavigationManager;
        if (navigator.Value is { Current: { } current, From: { } from } && from.Id == screen.Id)
        {
            navigator.TransitTo(from, current, isBack: true, ignorePause: false);
        }
        else
        {
            screen.GoTo();
        }
    }

    private void OpenPrivacyPolicy()
    {
        common.AdService.DiscardNextResumeInterstitial();
        urlOpener.Open(privacy.PolicyUrl);
    }
}
