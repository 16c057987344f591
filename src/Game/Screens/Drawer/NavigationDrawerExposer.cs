using PlayerSettings;
using Themes;

namespace Screens;

/// <summary>The side menu. It slides in from the window's left edge; its buttons are hidden until a feature offers them.</summary>
public sealed class NavigationDrawerExposer : LayerExposer
{
    private const float PanelWidth = 400;
    private const float EntryHeight = 52;

    private static readonly Vector2 Away = new(-PanelWidth - Theme.Margin, 0);

    private readonly Node panel;

    public NavigationDrawerExposer() : base(SortingOrders.Drawer)
    {
        AuthenticationStatus = Kit.Well(new Column { AuthenticatedText, DeleteAccountButton }.FillWidth()).Hidden();
        var vibrations = SwitchRow(Art.IconVibrate, Texts.Drawer.Vibrations, VibrationsToggle);
        vibrations.Attach(new HapticEnabled());
        List.With(
            HomeButton, ShopButton, BadgesButton, CollectionButton, AvatarButton,
            Divider(),
            SwitchRow(Art.IconMusic, Texts.Drawer.Music, MusicToggle),
            SwitchRow(Art.IconSound, Texts.Drawer.Sounds, SoundEffectsToggle),
            vibrations,
            Divider(),
            LanguageButton, ConnectButton, GooglePlayGamesButton, HelpButton, ShareButton, RateButton, GdprButton, CmpButton,
            AuthenticationStatus);

        var banner = new Box(Theme.Violet.Face) { LipColor = Theme.Violet.Lip, LipHeight = Theme.Lip, Height = Theme.HeaderHeight };
        banner.With(
            new Label(Texts.Drawer.Title, Theme.Lettering(Theme.Violet, 34)).At(Anchor.Left, 28), CloseButton.At(Anchor.Right, -Theme.Gap));
        panel = new Box(Theme.Cream.Face) { BlocksPointer = true, ShadowColor = Theme.Veil, ShadowBlur = 8 }
            .With(
                List.Fill(new Insets(14, Theme.HeaderHeight + 14, 6, 40)),
                VersionNumberText.At(Anchor.Bottom, 0, 10),
                banner.At(Anchor.Top).FillWidth())
            .At(Anchor.Left).Sized(PanelWidth, 0).FillHeight();
        banner.Attach(new ThematizedGradientBehaviour(banner, ThemeExposer.IndexOf(Theme.Violet)));
        panel.Attach(new ThematizedGraphicColorBehaviour(ThemeExposer.IndexOf(Theme.Cream)));
        AddBackdrop(Outside);
        Add(panel);
    }

    /// <summary>The dimmed rest of the window.</summary>
    public Button Outside { get; } = [new Box(Theme.Dimmer).Fill()];

    public ScrollList List { get; } = Kit.ScrollList(spacing: 0);

    public Button CloseButton { get; } = Kit.IconButton(Art.IconClose);

    public Button HomeButton { get; } = Entry(Art.IconHome, Texts.Drawer.Home);

    public Button ShopButton { get; } = Entry(Art.IconShop, Texts.Drawer.Shop);

    public Button BadgesButton { get; } = Entry(Art.IconMedal, Texts.Home.Badges);

    public Button CollectionButton { get; } = Entry(Art.IconCards, Texts.Home.Collection);

    public Button AvatarButton { get; } = Entry(Art.IconSmiley, Texts.Drawer.Avatar);

    public Button LanguageButton { get; } = Entry(Art.IconGlobe, Texts.Drawer.Language);

    public Button ConnectButton { get; } = Entry(Art.IconCloud, Texts.Drawer.Connect);

    public Button GooglePlayGamesButton { get; } = Entry(Art.IconGamepad, Texts.Drawer.Achievements);

    public Button HelpButton { get; } = Entry(Art.IconHelp, Texts.Drawer.Help);

    public Button ShareButton { get; } = Entry(Art.IconShare, Texts.Drawer.Share);

    public Button RateButton { get; } = Entry(Art.IconHeart, Texts.Drawer.Rate);

    public Button GdprButton { get; } = Entry(Art.IconShield, Texts.Drawer.Privacy);

    public Button CmpButton { get; } = Entry(Art.IconSliders, Texts.Drawer.AdChoices);

    public ImprovedToggle MusicToggle { get; } = Kit.Switch();

    public ImprovedToggle SoundEffectsToggle { get; } = Kit.Switch();

    public ImprovedToggle VibrationsToggle { get; } = Kit.Switch();

    public Node AuthenticationStatus { get; }

    public Label AuthenticatedText { get; } = Kit.Caption();

    public Button DeleteAccountButton { get; } = Kit.Link(Texts.DeleteAccount.Title, Theme.Red.Lip);

    public Label VersionNumberText { get; } = Kit.Caption();

    // A banner may cover the bottom of the window.
    protected override void OnEnabled() => panel.Padding = new Insets(Bottom: Stage!.SafeInsets.Bottom);

    protected override Timeline CreateViewIn() =>
        Motion.FadeIn(Outside).Move(panel, Away, Vector2.Zero, Theme.PopupInSeconds).Show(this, true);

    protected override Timeline CreateViewOut() =>
        Motion.FadeOut(Outside).Move(panel, Vector2.Zero, Away, Theme.FadeSeconds, Ease.In).Show(this, false, at: Theme.FadeSeconds);

    private static Node Divider() => new Node { Kit.Divider() }.Padded(Insets.Symmetric(12, 6)).FillWidth();

    private static Row Line(Picture icon, LocalizedText text) =>
        new Row(Theme.Gap) { Kit.Icon(icon, 30, Theme.Violet.Face), Kit.Value(text, Align.Start).Flexible() }
            .Sized(0, EntryHeight).Padded(Insets.Symmetric(14, 0)).FillWidth();

    private static Row SwitchRow(Picture icon, LocalizedText text, ImprovedToggle toggle) => Line(icon, text).With(toggle);

    private static Button Entry(Picture icon, LocalizedText text)
    {
        var highlight = new Box(Color.Clear, Theme.Gap).Fill();
        var button = new Button { highlight, Line(icon, text) }.FillWidth().Hidden();
        button.State.Subscribe(state => highlight.Color = state switch
        {
            ButtonState.Hovered => Theme.Sand.Face,
            ButtonState.Pressed => Theme.Cream.Lip,
            _ => Color.Clear,
        });
        return button;
    }
}
