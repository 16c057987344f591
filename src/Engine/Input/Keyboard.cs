namespace Engine.Input;

/// <summary>What a key means; the host knows which keys and shortcuts these are.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,

    /// <summary>The key that opens the developer console once the console has been let in.</summary>
    DeveloperConsole,
}

/// <summary>A node that takes the keyboard while it has the focus.</summary>
public interface ITextTarget
{
    void Type(string text);

    /// <summary>Shows text that is still being composed, such as a dead key's accent. Empty ends the composition.</summary>
    void Compose(string text);

    void Press(Key key, bool shift);

    void LoseFocus();
}

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a run without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
