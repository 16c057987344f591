using Screens;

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
}
