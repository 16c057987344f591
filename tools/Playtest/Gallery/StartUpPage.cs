namespace Playtest.Gallery;

public sealed class StartUpPage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions { Offline = true }, settle: false);
        game.WaitUntil(() => game.Host.Application.SceneIndex == SceneData.StartUpScene);
        Capture("start-up", after: 0);
    }
}
