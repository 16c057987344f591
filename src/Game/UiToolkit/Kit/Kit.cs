namespace UiToolkit;

/// <summary>The parts that views are made of, each in the game's look. This file has texts, surfaces and pictures.</summary>
public static partial class Kit
{
    /// <summary>White outlined lettering for a landscape or the dimmer.</summary>
    public static Label Title(TextContent text = default, float size = 34) => new(text, Theme.Lettering(Theme.Night, size));

    public static Label Heading(TextContent text = default) => new(text, Theme.Heading);

    public static Label Body(TextContent text = default) => new(text, Theme.Body);

    /// <summary>A sentence in white, for a landscape, a veil or a vivid card.</summary>
    public static Label LightBody(TextContent text = default) => new(text, Theme.LightBody);

    public static Label Caption(TextContent text = default) => new(text, Theme.Caption);

    /// <summary>One bold line: a number, a name in a row.</summary>
    public static Label Value(TextContent text = default, Align align = Align.Center) => new(text, Theme.Value with { Align = align });

    /// <summary>"1,240", as the player's language writes it.</summary>
    public static LocalizedText Number(long value) => Texts.Numbers.Plain.With(value);

    /// <summary>"× 3".</summary>
    public static LocalizedText Times(long count) => Texts.Numbers.Times.With(count);

    /// <summary>A coin and a number, to put in a sentence or on a button.</summary>
    public static LocalizedText Coins(long amount) => Texts.Numbers.Coins.With(amount);

    /// <summary>A coin and a large number; set its <see cref="AmountLabel.Amount"/>.</summary>
    public static AmountLabel CoinAmount(long amount = 0) => new(Texts.Numbers.Coins, Theme.Amount, amount);

    /// <summary>A raised card as wide as its parent, whose children stack in a column.</summary>
    public static Card Card(Tone? tone = null) => new(tone);

    /// <summary>A raised card that holds one row, as in a list. Make one of the children flexible.</summary>
    public static Slab RowCard(params Node[] children) =>
        new Slab(Theme.Cream, Theme.CardRadius) { new Row(12).With(children).FillWidth() }.Padded(Insets.Symmetric(Theme.Gap, 12))
            .FillWidth();

    /// <summary>A hollow in a panel that sets a column of children apart.</summary>
    public static Box Well(params Node[] children) =>
        new Box(Theme.Sand.Face, Theme.CardRadius - 4) { new Column(Theme.SmallGap).With(children).FillWidth() }.Padded(14).FillWidth();

    /// <summary>One point of a help text, beside its picture.</summary>
    public static Box Rule(Picture picture, TextContent text, Color? tint = null) => Well(new Row(Theme.Gap)
    {
        new Image(picture, 60) { Tint = tint ?? Color.White },
        new Label(text, Theme.Body with { Size = 19, Align = Align.Start }).Flexible(),
    }.FillWidth());

    /// <summary>A dark see-through plate that makes a column of white texts readable on the landscape.</summary>
    public static Plate Plate(params Node[] children) =>
        new Plate { new Column(Theme.SmallGap).With(children) }.Padded(Insets.Symmetric(20, 14));

    public static Box Divider() => new Box(Theme.Sand.Face, Box.Round) { Height = 3 }.FillWidth();

    /// <summary>Empty room in a row or column: of a size, or else all that is left.</summary>
    public static Node Space(float size = 0) => size > 0 ? new Node().Sized(size) : new Node().Flexible();

    public static ScrollList ScrollList(float spacing = Theme.Gap) => new(spacing);

    /// <summary>A white icon in a colour; the ink's unless given.</summary>
    public static Image Icon(Picture icon, float side = 28, Color? color = null) => new(icon, side) { Tint = color ?? Theme.Ink };

    public static Picture PictureOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Coins => Art.Coin,
        CurrencyType.BasicHint or CurrencyType.RackHint => Art.Bulb,
        CurrencyType.LetterHint => Art.Target,
        CurrencyType.WateringCan => Art.WateringCan,
        CurrencyType.EventAlt => Art.Trophy,
        _ => Art.Clover,
    };

    public static Illustration Illustration(Picture? picture, float side = 140, bool rays = true) => new(picture, side, rays);

    /// <param name="light">White lettering, for a dark or vivid ground.</param>
    public static RewardItem Reward(Picture? picture, TextContent count = default, float side = 64, bool light = false) =>
        new(picture, count, side, light);

    /// <summary>
    /// Gold for a found letter, <see cref="Theme.Paper"/> for an empty cell, <see cref="Theme.Violet"/> for a chosen one.
    /// </summary>
    public static LetterTile Tile(string letter = "", float side = 52, Tone? tone = null) => new(letter, side, tone ?? Theme.Gold);

    /// <summary>A word spelt in gold tiles.</summary>
    public static Row Tiles(string word, float side = 44) => new Row(side / 10).With(word.Select(letter => Tile($"{letter}", side)));

    /// <summary>A tag such as "Best deal"; red unless given a tone.</summary>
    public static Pill Badge(TextContent text = default, Tone? tone = null, float height = 26) =>
        new(text, tone ?? Theme.Red, height: height);

    /// <summary>A dark pill with a picture and a few figures: a cost, a stock, a timer.</summary>
    public static Pill Counter(Picture? icon, TextContent text = default, float height = 26) => new(text, Theme.Night, icon, height);

    public static AlertDot AlertDot(TextContent count = default) => new(count);

    /// <param name="width">0 spans the parent.</param>
    /// <param name="onDark">A dark track, for a landscape, a plate or a vivid card.</param>
    public static Gauge Gauge(float width = 0, float height = 26, Tone? tone = null, bool onDark = false)
    {
        var gauge = new Gauge(height, tone ?? Theme.Gold, onDark) { Width = width };
        return width > 0 ? gauge : gauge.FillWidth();
    }

    public static Spinner Spinner(float side = 56, Color? color = null) => new(side, color ?? Theme.Violet.Face);

    /// <param name="tail">Where on its edge the tail is; the bottom unless given.</param>
    public static SpeechBubble Bubble(TextContent text = default, Vector2? tail = null, float maxWidth = 340) =>
        new(text, tail ?? Anchor.Bottom, maxWidth);

    /// <summary>Call <c>Burst(80)</c> once it is on the stage.</summary>
    public static Particles Confetti() => new Particles(new ParticleStyle
    {
        Colors = [Theme.Gold.Face, Theme.Red.Face, Theme.Blue.Face, Theme.Green.Face, Theme.Violet.Face.Lighter(0.2f), Color.White],
        Aspect = 0.55f,
        Size = (10, 17),
        Seconds = (1.4f, 2.4f),
        Speed = (300, 1100),
        Direction = (35, 145),
        Spin = (-520, 520),
        Gravity = 620,
        Drag = 2.4f,
    }).Floating();

    /// <summary>
    /// Twinkles anywhere in its rectangle: set a <c>Rate</c>, or <c>Burst</c> with a <paramref name="speed"/> of about 200.
    /// </summary>
    public static Particles Sparkles(float speed = 10) => new Particles(new ParticleStyle
    {
        Picture = Art.Sparkle,
        Colors = [Theme.Gold.Face, Theme.Gold.Face.Lighter(0.5f), Color.White],
        Size = (10, 22),
        Speed = (speed / 3, speed),
        Spin = (-60, 60),
        Drag = 3,
    }).Floating();
}
