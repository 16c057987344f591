namespace Playtest.Gallery;

public sealed class DevToolsPage : GalleryPage
{
    private const string Code = "2468";

    protected override void Show()
    {
        var game = Start(new DriverOptions
        {
            Offline = true,
            Settings = GameDriver.DebugConsoleSettings(Code),
            Profile = profile => profile.AtLevel(10),
        });

        game.TapForDebugConsole();
        Capture("debug-console-code");
        game.EnterDebugCode("1111");
        Capture("debug-console-wrong-code");
        game.EnterDebugCode(Code);
        Capture("debug-console-options");
        game.ScrollTo(game.DebugOption("AcceptedArrangementSizeMultiplier"));
        Capture("debug-console-board-tuning");

        var clip = game.WriteTestClip();
        game.Press(game.DebugOption("PlayFullScreenAd"));
        Capture("debug-test-video", after: 0.8);
        game.Press("CloseMovie");
        File.WriteAllText(clip, "");
        game.TapForDebugConsole().Press(game.DebugOption("PlayFullScreenAd"));
        Capture("debug-test-video-not-a-clip");
        game.Press("CloseButton");
        File.Delete(clip);
        game.TapForDebugConsole().Press(game.DebugOption("PlayFullScreenAd"));
        Capture("debug-test-video-missing");
    }
}
