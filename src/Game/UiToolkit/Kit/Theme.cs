namespace UiToolkit;

/// <summary>The colours of a raised thing: its face, the darker lip below it, and what is written on it.</summary>
public sealed record Tone(Color Face, Color Lip, Color Ink)
{
    public Tone(int face, int lip, int ink = 0xFFFFFF)
        : this(Color.Rgb(face), Color.Rgb(lip), Color.Rgb(ink))
    {
    }

    /// <summary>A strong colour with white lettering, which is outlined and sits under a gloss.</summary>
    public bool IsVivid => Ink == Color.White;
}

/// <summary>Every colour, text style, size and duration that views share. Change the look here.</summary>
public static class Theme
{
    public const string DisplayFont = "fonts/Baloo2-ExtraBold.ttf";
    public const string SentenceFont = "fonts/Nunito-Bold.ttf";

    /// <summary>From the edge of the portrait column to what stands in it.</summary>
    public const float Margin = 22;
    public const float Gap = 16;
    public const float SmallGap = 8;

    /// <summary>The strip at the top of the column that belongs to the header.</summary>
    public const float HeaderHeight = 92;
    public const float PopupWidth = 452;
    public const float PanelRadius = 34;
    public const float CardRadius = 22;
    public const float Lip = 5;
    public const float ButtonWidth = 330;
    public const float ButtonHeight = 68;
    public const float SmallButtonHeight = 56;
    public const float RoundButtonSide = 52;

    public const float PressSeconds = 0.07f;
    public const float FadeSeconds = 0.2f;
    public const float PopSeconds = 0.3f;
    public const float PopupInSeconds = 0.25f;
    public const float PopupOutSeconds = 0.15f;
    public const float ScreenInSeconds = 0.3f;

    /// <summary>The first screen's entrance, after the loading screen: the player has waited already, and a still screen is sooner.</summary>
    public const float LaunchInSeconds = 0.1f;
    public const float ScreenOutSeconds = 0.18f;
    public const float GaugeSeconds = 0.6f;

    public static Tone Cream { get; } = new(0xFFF9EC, 0xDCCBA6, 0x34405A);
    public static Tone Sand { get; } = new(0xF3E8CD, 0xD3BF94, 0x34405A);
    public static Tone Paper { get; } = new(0xFFFFFF, 0xD5D3E2, 0x34405A);
    public static Tone Green { get; } = new(0x6CCB4E, 0x3F9A35);
    public static Tone Blue { get; } = new(0x4AA8F0, 0x2677C0);
    public static Tone Violet { get; } = new(0x9A6BDB, 0x6C43AE);
    public static Tone Gold { get; } = new(0xFFC83D, 0xD9911A, 0x5C3A0C);
    public static Tone Honey { get; } = new(0xFFF1C2, 0xEDBE4F, 0x5C3A0C);
    public static Tone Red { get; } = new(0xF2705F, 0xBF4638);
    public static Tone Night { get; } = new(0x2B3157, 0x1B2040);
    public static Tone Disabled { get; } = new(0xC3C5CF, 0x9599AB);

    public static Color Ink { get; } = Cream.Ink;
    public static Color QuietInk { get; } = Color.Rgb(0x66708A);

    /// <summary>Behind a popup.</summary>
    public static Color Dimmer { get; } = Color.Rgb(0x161A38).WithAlpha(0.72f);

    /// <summary>Darkens the landscape under white text or a busy screen.</summary>
    public static Color Veil { get; } = Dimmer.WithAlpha(0.42f);
    public static Color Shadow { get; } = Dimmer.WithAlpha(0.16f);

    /// <summary>The pictures a string may show with <c>&lt;sprite name="coin"&gt;</c>.</summary>
    public static IReadOnlyList<(string Name, Picture Picture)> Sprites { get; } =
    [
        ("coin", Art.Coin), ("star", Art.Star), ("hint", Art.Bulb), ("letter_hint", Art.Target), ("can", Art.WateringCan),
        ("clover", Art.Clover), ("trophy", Art.Trophy), ("video", Art.IconVideo), ("Coins_Glow", Art.Coin),
    ];

    /// <summary>Bold dark lettering on a panel.</summary>
    public static TextStyle Heading { get; } = new(DisplayFont, 28, Ink) { LineHeight = 1.12f, Sprites = Sprites };

    /// <summary>Sentences on a panel.</summary>
    public static TextStyle Body { get; } = new(SentenceFont, 21, QuietInk) { LineHeight = 1.3f, Sprites = Sprites };

    /// <summary>Small print on a panel.</summary>
    public static TextStyle Caption { get; } = Body with { Size = 17 };

    /// <summary>A number, or a name in a row, on one line.</summary>
    public static TextStyle Value { get; } = Heading with { Size = 24, MaxLines = 1 };
    public static TextStyle Amount { get; } = Value with { Size = 42 };

    /// <summary>White outlined lettering, which reads on any landscape.</summary>
    public static TextStyle Title { get; } = Lettering(Night, 34);

    /// <summary>Sentences on a landscape, a veil or a vivid card.</summary>
    public static TextStyle LightBody { get; } = Body with { Color = Color.White, ShadowColor = Veil, ShadowDrop = 1.5f };

    /// <summary>The lettering that suits a tone.</summary>
    public static TextStyle Lettering(Tone tone, float size) => tone.IsVivid
        ? Heading with
        {
            Size = size,
            Color = tone.Ink,
            OutlineColor = tone.Lip,
            OutlineWidth = size / 14,
            ShadowColor = tone.Lip,
            ShadowDrop = size / 15,
        }
        : Heading with { Size = size, Color = tone.Ink };
}
