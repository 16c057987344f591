namespace UiToolkit;

// What the player presses, drags or types in.
public static partial class Kit
{
    /// <summary>The one obvious action of a view.</summary>
    public static ChunkyButton PrimaryButton(TextContent text = default, Picture? icon = null) => Button(text, Theme.Green, icon);

    public static ChunkyButton SecondaryButton(TextContent text = default, Picture? icon = null) => Button(text, Theme.Blue, icon);

    public static ChunkyButton VideoButton(TextContent text = default) => Button(text, Theme.Blue, Art.IconVideo);

    public static ChunkyButton DangerButton(TextContent text = default, Picture? icon = null) => Button(text, Theme.Red, icon);

    /// <summary>"Cancel", "Later", "No thanks".</summary>
    public static ChunkyButton QuietButton(TextContent text = default, Picture? icon = null) =>
        new(Theme.Sand, Theme.SmallButtonHeight, text, icon) { PreferredWidth = Theme.ButtonWidth };

    /// <summary>The big button of a whole screen.</summary>
    public static ChunkyButton PlayButton(TextContent text = default) => new(Theme.Green, 96, text) { PreferredWidth = 320 };

    /// <summary>A small button of a fixed width for a row or a card: a price, "Join".</summary>
    public static ChunkyButton PriceButton(TextContent text = default, Tone? tone = null, float width = 136) =>
        new(tone ?? Theme.Green, Theme.SmallButtonHeight, text) { Width = width };

    public static ChunkyButton Button(TextContent text, Tone tone, Picture? icon = null, float height = Theme.ButtonHeight) =>
        new(tone, height, text, icon) { PreferredWidth = Theme.ButtonWidth };

    /// <summary>Buttons side by side, equally wide.</summary>
    public static Row ButtonRow(params Node[] buttons) => new Row(12).With(buttons.Select(button => button.Flexible())).FillWidth();

    /// <summary>A round button with one of the white icons.</summary>
    public static ChunkyButton IconButton(Picture icon, Tone? tone = null, float side = Theme.RoundButtonSide) =>
        new ChunkyButton(tone ?? Theme.Cream, side, icon: icon).Squared(0.52f);

    /// <summary>A round button with a coloured picture.</summary>
    public static ChunkyButton PictureButton(Picture picture, float side = 70) =>
        new ChunkyButton(Theme.Cream, side, icon: picture) { TintsIcon = false }.Squared(0.66f);

    public static ChunkyButton CloseButton(float side = Theme.RoundButtonSide) => IconButton(Art.IconClose, Theme.Red, side).Named("Close");

    public static HomeTile HomeTile(Picture picture, TextContent caption = default) => new(picture, caption);

    public static Wallet Wallet(Picture? currency = null, bool plus = true) => new(currency ?? Art.Coin, plus);

    /// <summary>Plain words that can be pressed, such as "Privacy policy".</summary>
    public static Button Link(TextContent text, Color? color = null)
    {
        var ink = color ?? Theme.Blue.Lip;
        var label = new Label(text, Theme.Body with { Size = 19, Color = ink });
        var link = new Button { label }.Padded(Theme.SmallGap);
        link.State.Subscribe(state => label.Color = state == ButtonState.Normal ? ink : ink.Lighter(0.3f));
        return link;
    }

    /// <summary>An on and off switch.</summary>
    public static ImprovedToggle Switch()
    {
        const float Travel = 17;
        var tick = new Image(Art.IconCheck, 18).At(Anchor.Left, 13);
        var knob = new Slab(Theme.Paper, Box.Round, lip: 2).Sized(32).CenteredAt(Anchor.Center, 0, 1);
        var track = new Box(Theme.Sand.Lip, Box.Round) { tick, knob }.Fill().Floating();
        var toggle = new ImprovedToggle { track }.Sized(76, 42).Padded(Insets.Symmetric(38 - Travel, 0));
        toggle.Shown.Subscribe(share => (knob.Offset, tick.Alpha, track.Color) =
            (new Vector2(float.Lerp(-Travel, Travel, share), 0), share, Color.Lerp(Theme.Sand.Lip, Theme.Green.Face, share)));
        toggle.Pointer.HoverChanged.Subscribe(isHovered => knob.Scale = isHovered ? 1.08f : 1);
        return toggle;
    }

    /// <summary>One of several to choose from, violet while it is on: a tab, a language. Its owner turns the others off.</summary>
    public static Toggle Choice(TextContent text, float height = Theme.SmallButtonHeight)
    {
        var label = new Label(text, Theme.Value);
        var face = new Slab(Theme.Sand, 18, lip: 4).Fill(new Insets(Bottom: 4)).Floating();
        var toggle = new Toggle { face, label }.Sized(0, height).Padded(new Insets(14, 0, 14, 4));
        toggle.Shown.CombineLatest(toggle.State, (isOn, state) => (isOn, state)).Subscribe(now =>
        {
            face.Tone = now.isOn ? Theme.Violet : Theme.Sand;
            face.Color = face.Tone.Face.Lighter(now.state == ButtonState.Hovered ? 0.2f : 0);
            label.Style = Theme.Lettering(face.Tone, height * 0.4f) with { MaxLines = 1 };
        });
        return toggle;
    }

    public static Slider Slider(float minValue = 0, float maxValue = 1, bool wholeNumbers = false)
    {
        const float Knob = 34;
        var track = Gauge(height: 14, tone: Theme.Violet);
        var knob =
            new Slab(Theme.Paper, Box.Round, lip: 3) { BorderColor = Theme.Violet.Face, BorderWidth = 5, LipColor = Theme.Violet.Lip };
        var slider = new Slider(minValue, maxValue, wholeNumbers) { track, knob.Sized(Knob) };
        slider.Shown.Subscribe(share =>
        {
            track.Value = share;
            knob.CenteredAt(new Vector2(share, 0.5f), 0, 1);
        });
        return slider.Sized(0, 44).Padded(Insets.Symmetric(Knob / 2, 0)).FillWidth();
    }

    public static TextField TextField(TextContent placeholder = default) => new InputBox(placeholder).FillWidth();

    private sealed class InputBox : TextField
    {
        public InputBox(TextContent placeholder)
            : base(Theme.Body with { Color = Theme.Ink }, placeholder) =>
                (Height, Padding) = (Theme.SmallButtonHeight, Insets.Symmetric(Theme.Gap, 0));

        protected override void Draw(Painter painter)
        {
            const float Radius = 16;
            var box = SkiaSharp.SKRect.Inflate(painter.Bounds, -1.5f, -1.5f);
            painter.Canvas.DrawRoundRect(box, Radius, Radius, painter.Fill(Theme.Paper.Face));
            painter.Canvas.DrawRoundRect(box, Radius, Radius, painter.Stroke(IsFocused ? Theme.Violet.Face : Theme.Cream.Lip, 3));
            base.Draw(painter);
        }
    }
}
