using DevTools;
using Screens;
using StandIns.Device;
using StandIns.Video;

namespace Playtest;

// The debug console, reached as a developer does: seven quick taps in the home screen's corner, then the entry code.
public sealed partial class GameDriver
{
    private const int ConsoleTaps = 7;

    /// <summary>A settings file that gives the debug console an entry code.</summary>
    public static string DebugConsoleSettings(string code) => $$"""{ "debugConsole": { "entryCode": "{{code}}" } }""";

    /// <summary>Makes the tap burst in the home screen's corner and settles; the console opens only when the settings allow it.</summary>
    public GameDriver TapForDebugConsole()
    {
        WaitUntil(() => Screen == ViewEntityId.Home && Popups.Count == 0, what: "the home screen").Wait(1);
        for (var tap = 0; tap < ConsoleTaps; tap++)
        {
            TapAt(Get<HomeViewExposer>().DebugArea.WorldCenter);
        }

        return Settle();
    }

    /// <summary>The console's own key, which opens it over any screen once the home screen's taps have let it in.</summary>
    public GameDriver PressConsoleKey() => PressKey(Key.DeveloperConsole).Settle();

    /// <summary>Types the code into the open console and presses its button.</summary>
    public GameDriver EnterDebugCode(string code)
    {
        Tap("CodeField");
        return Type(code).Press("EnterButton");
    }

    /// <summary>The console's row control of an option, by the option's name.</summary>
    public Node DebugOption(string name) =>
        Stage.Root.FindAll<Node>().LastOrDefault(node => node.Name == name) ?? throw Failure($"The console shows no option {name}");

    /// <summary>Types a value into an option's field in place of the one shown, and submits it.</summary>
    public GameDriver SetDebugOption(string name, string text)
    {
        Press(DebugOption(name)).PressKey(Key.SelectAll);
        Input.TypeText(text);
        return PressKey(Key.Enter).Settle();
    }

    /// <summary>Puts the console's test video in the data folder, where its test looks for it, and answers its path.</summary>
    public string WriteTestClip()
    {
        var address = new Uri(Get<DebugConsoleSettings>().TestVideoAddress);
        var path = Folder.PathOf(address.AbsolutePath.Replace("/", "", StringComparison.Ordinal));
        FilmStrip.WriteTestClip(path);
        return path;
    }

    /// <summary>The clip that plays over the game, if one does.</summary>
    public MovieSheet? Movie => Get<MoviePlayerStandIn>().Playing;

    /// <summary>Has the push-messaging backend renew this device's token, which the game hears of.</summary>
    public GameDriver RefreshPushToken()
    {
        using (Host.Loop.Enter())
        {
            Get<PushMessagingStandIn>().RefreshToken();
        }

        return Settle();
    }

    /// <summary>Delivers a push message from a sender while the game runs.</summary>
    public GameDriver DeliverPushMessage(string sender)
    {
        using (Host.Loop.Enter())
        {
            Get<PushMessagingStandIn>().Deliver(sender);
        }

        return Settle();
    }
}
