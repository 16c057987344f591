using Authentification.Controllers;
using Authentification.Entities;
using Engine.Storage;
using StandIns.Cloud;
using StandIns.SignIn;

namespace Playtest.Gallery;

public sealed class AccountPage : GalleryPage
{
    protected override void Show()
    {
        Start(new DriverOptions { Profile = profile => profile.AtLevel(5) });
        Game.Get<AppleSignInStandIn>().IsSupported = true;
        Game.Get<AuthGiftPopupFlowEntity>().Display();
        Capture("sign-in-gift");

        Game.Press("AcceptTransactionButton").Get<AskAuthPopupFlowEntity>().ShowChooseConnection();
        Capture("sign-in-invitation");
        Game.Press("ConnectButton");
        Capture("sign-in-providers");
        Game.Press("GoogleButton");
        Capture("sign-in-test-accounts");

        var cloud = Game.Get<CloudDocumentsStandIn>();
        AtomicFile.Write(
            cloud.PathOf(FirestoreController.CollectionTest, "robin.google.com"),
            $$"""{"{{UserData.CoinsKey}}": 12480, "{{UserData.HighestLevelKey}}": 1375}""");
        Game.Tap("Robin");
        Capture("sign-in-waiting", after: 0);
        Capture("sign-in-existing-save");

        cloud.FailsReads = true;
        Game.Press("CancelAlreadyButton").Get<AskAuthPopupFlowEntity>().ShowAskConnection();
        Game.Press("GoogleButton").Press("Robin");
        Capture("sign-in-unreadable-save");
    }
}
