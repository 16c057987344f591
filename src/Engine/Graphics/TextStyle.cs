using Engine.Layout;

namespace Engine.Graphics;

/// <param name="Font">The path of a font file below the content folder.</param>
/// <param name="Size">The largest size; a text that does not fit is set smaller.</param>
public sealed record TextStyle(string Font, float Size, Color Color)
{
    public Align Align { get; init; } = Align.Center;

    public Align VerticalAlign { get; init; } = Align.Center;

    /// <summary>0 wraps onto as many lines as it takes.</summary>
    public int MaxLines { get; init; }

    /// <summary>From one baseline to the next, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>How far a text may shrink, as a share of the size, before it counts as cut.</summary>
    public float SmallestScale { get; init; } = 0.5f;

    public Color OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>How far below the text its hard shadow lies.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>The pictures that <c>&lt;sprite=0&gt;</c> and <c>&lt;sprite name="…"&gt;</c> stand for.</summary>
    public IReadOnlyList<(string Name, Picture Picture)> Sprites { get; init; } = [];
}

/// <summary>
/// What a label says: an entry of a string table, which follows the language and may hold sprites, or a plain string, which never does.
/// </summary>
public readonly record struct TextContent
{
    public LocalizedText? Localized { get; private init; }

    public string? Literal { get; private init; }

    public bool HasMarkup { get; private init; }

    public static implicit operator TextContent(string? text) => new() { Literal = text };

    public static implicit operator TextContent(LocalizedText? text) => new() { Localized = text, HasMarkup = true };

    /// <summary>A string with sprite tags. Never for a player's or a server's text.</summary>
    public static TextContent Markup(string text) => new() { Literal = text, HasMarkup = true };

    public override string ToString() => Localized?.ToString() ?? Literal ?? "";
}
