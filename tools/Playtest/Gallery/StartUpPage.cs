namespace Playtest.Gallery;

public sealed class StartUpPage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions { Offline = true }, settle: false);
        game.WaitUntil(() => game.FindAll<StartUpExposer>() is [{ LoadingBar.Value: >= 0.5f }]);
        Capture("start-up", after: 0);

        game.Find<StartUpExposer>().ShowFailure();
        Capture("start-up-failed", after: 0);
    }
}
