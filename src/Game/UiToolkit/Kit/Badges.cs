namespace UiToolkit;

/// <summary>A short text on a flat pill, with a picture before it if wanted: a tag, a caption, a cost, a timer.</summary>
public sealed class Pill : Box
{
    public Pill(TextContent text, Tone tone, Picture? icon = null, float height = 24)
        : base(tone.Face, Round)
    {
        Height = height;
        Icon = new Image(icon, height - 6) { Active = icon != null };
        Label = new Label(text, Theme.Value with { Size = height * 0.66f, Color = tone.Ink });
        Add(new Row(height / 6) { Icon, Label }.Padded(new Insets(Left: height * (icon == null ? 0.4f : 0.16f), Right: height * 0.4f)));
    }

    public Image Icon { get; }

    public Label Label { get; }

    public TextContent Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>With nothing to say it would be a stray dot, so it is not drawn.</summary>
    public bool IsBlank => !Icon.Active && Label.DisplayedText == "";

    protected override void Draw(Painter painter)
    {
        if (!IsBlank)
        {
            base.Draw(painter);
        }
    }
}

/// <summary>A dark, see-through plate that sets words apart from a landscape, such as the chapter on the home screen.</summary>
public sealed class Plate() : Box(Theme.Night.Face.WithAlpha(0.74f), Theme.CardRadius);

/// <summary>The red dot that says "something new here", on the top right corner of whatever it is added to. It may carry a count.</summary>
public sealed class AlertDot : Box
{
    private const float Side = 26;

    public AlertDot(TextContent text = default)
        : base(Theme.Red.Face, Round)
    {
        (BorderColor, BorderWidth) = (Theme.Cream.Face, 3);
        (Height, MinSize, Padding) = (Side, new Vector2(Side), Insets.Symmetric(7, 0));
        Label = new Label(text, Theme.Value with { Size = 15, Color = Color.White }).AddTo(this);
        this.CenteredAt(Anchor.TopRight, -5, -5).Floating();
    }

    public Label Label { get; }

    /// <summary>
    /// Pops up on what is in view. On a screen that is being made ready it is simply there as the screen comes in: at launch, a pop
    /// of its own would keep the home moving for twice as long as its entrance.
    /// </summary>
    protected override void OnEnabled()
    {
        if (Parent?.IsInView == true)
        {
            this.Play(Motion.PopIn(this));
        }
        else
        {
            this.Director().Stop();
            Scale = 1;
        }
    }
}

/// <summary>A label that shows a number, grouped the way the player's language does it.</summary>
public sealed class AmountLabel : Label
{
    private readonly LocalizedText format;

    /// <param name="format">A text with the number as its <c>{0}</c>.</param>
    public AmountLabel(LocalizedText format, TextStyle style, long amount = 0)
        : base(default, style)
    {
        this.format = format;
        Amount = amount;
    }

    public long Amount
    {
        get;
        set => (field, Text) = (value, format.With(value));
    }
}

/// <summary>A reward: its picture, and below it how many.</summary>
public sealed class RewardItem : Column
{
    public RewardItem(Picture? picture, TextContent count, float side, bool light)
        : base(2)
    {
        var size = Math.Clamp(side * 0.36f, 18, 34);
        Image = new Image(picture, side).AddTo(this);
        Count = new Label(count, light ? Theme.Lettering(Theme.Night, size) with { MaxLines = 1 } : Theme.Value with { Size = size })
            .AddTo(this);
    }

    public Image Image { get; }

    public Label Count { get; }
}

/// <summary>A letter on a raised square. Change <see cref="Look"/> to hide or reveal it.</summary>
public sealed class LetterTile : Slab
{
    public LetterTile(string letter, float side, Tone tone)
        : base(tone, side * 0.22f, MathF.Max(2, side * 0.07f))
    {
        Size = new Vector2(side);
        Letter = new Label(letter, Theme.Value with { Size = side * 0.66f, Color = tone.Ink }).Fill().AddTo(this);
    }

    public Label Letter { get; }

    public Tone Look
    {
        get => Tone;
        set => (Tone, Letter.Color) = (value, value.Ink);
    }
}
