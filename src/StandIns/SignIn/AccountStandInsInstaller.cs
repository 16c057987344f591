using Platform.Cloud;
using Platform.SignIn;
using StandIns.Cloud;

namespace StandIns.SignIn;

public sealed class AccountStandInsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<AccountChooser>();
        container.BindLazy<TestAccounts>();
        container.BindLazy<IGoogleSignIn, GoogleSignInStandIn>();
        container.BindLazy<IFacebookLogin, FacebookLoginStandIn>();
        container.BindLazy<IAppleSignIn, AppleSignInStandIn>();
        container.BindLazy<IBackendAuth, BackendAuthStandIn>();
        container.BindSettings<CloudSettings>("cloud");
        container.BindLazy<ICloudDocuments, CloudDocumentsStandIn>();
    }
}
