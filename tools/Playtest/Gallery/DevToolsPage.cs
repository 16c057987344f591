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
    }
}
