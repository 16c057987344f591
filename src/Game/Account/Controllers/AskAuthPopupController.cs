using Authentification.Exposers;
using Platform.SignIn;

namespace Authentification.Controllers;

/// <summary>Shows the providers that the remote configuration allows and the device has. It lives as long as the popup's view.</summary>
public sealed class AskAuthPopupController(
    AskAuthPopupFlowExposer exposer, IRemoteConfigStream remoteConfigStream, IGoogleSignIn google, IAppleSignIn apple)
    : AbstractController<AskAuthPopupController>
{
    public const string AuthenticationEnableGoogle = "authentication_enable_google";
    public const string AuthenticationEnableApple = "authentication_enable_apple";
    public const string AuthenticationEnableFacebook = "authentication_enable_facebook";

    protected override void InitializeController()
    {
        exposer.GoogleButton.Active = exposer.AppleButton.Active = exposer.FacebookButton.Active = false;
        remoteConfigStream.Values.Take(1).Where(config => config.GetBool(AuthController.AuthenticationEnable)).Subscribe(config =>
        {
            exposer.GoogleButton.Active = config.GetBool(AuthenticationEnableGoogle) && google.IsAvailable;
            exposer.AppleButton.Active = config.GetBool(AuthenticationEnableApple) && apple.IsSupported;
            exposer.FacebookButton.Active = config.GetBool(AuthenticationEnableFacebook);
        }).AddTo(Disposable);
    }
}
