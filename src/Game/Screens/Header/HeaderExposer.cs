using EventManager.WordGame;

namespace Screens;

[Flags]
public enum HeaderButtonEnum
{
    None = 0,
    Settings = 1,
    Close = 2,

    /// <summary>Accepted, but the header has no such button.</summary>
    Badges = 4,
    Dictionary = 8,
    Help = 16,
    CoinsWallet = 32,
    EventWallet = 64,
    EventNotifications = 128,
}

/// <summary>The buttons and wallets at the top of every screen. Those that never show together share a place.</summary>
public sealed class HeaderExposer : Canvas
{
    private const float FirstRow = -Theme.HeaderHeight / 2;
    private const float SecondRow = FirstRow - 58;
    private const float SecondColumn = Theme.Margin + Theme.RoundButtonSide + 4;

    private readonly WordGameEventManager wordGameEventManager;
    private bool hasShownAScreen;
    private readonly Wallet coins = Kit.Wallet().Showing(CurrencyType.Coins);
    private readonly Wallet events = Kit.Wallet(Art.Leaf, plus: false).Showing(CurrencyType.Event);
    private readonly Wallet cans = Kit.Wallet(Art.WateringCan, plus: false).Showing(CurrencyType.WateringCan).Sized(96, 44);

    public HeaderExposer(WordGameEventManager wordGameEventManager, UserData userData) : base(sortingOrder: SortingOrders.Header)
    {
        this.wordGameEventManager = wordGameEventManager;
        Camera = OverlayCamera = new Camera("Header");
        CoinsWalletButton = new(coins, coins.Currency);
        EventWalletButton = new(events, events.Currency);
        WateringCanWalletButton = new(cans, cans.Currency);

        // The avatar-on-board experiment sets the event wallet on a plate.
        EventWalletBackgroundImages = Experiments.IsTestingAvatarOnBoard(userData)
            ? [Plate()]
            : [];
        foreach (var plate in EventWalletBackgroundImages)
        {
            EventWalletButton.Root.Adopt(plate).SendToBack();
        }

        ErrorIcons = new Box(Theme.Red.Face, Box.Round) { MaintenanceIcon, NoServiceIcon }.Sized(26).Hidden();
        events.With(PositionBubble.CenteredAt(Anchor.Bottom, 0, -18).Floating(), ErrorIcons.CenteredAt(Anchor.TopRight, -4, -4).Floating());
        Add(new PortraitColumn
        {
            Place(SettingsButton, Anchor.Left, Theme.Margin, FirstRow),
            Place(CloseButton, Anchor.Left, Theme.Margin, FirstRow),
            Place(DictionaryButton, Anchor.Left, SecondColumn, FirstRow),
            Place(HelpButton, Anchor.Left, SecondColumn, FirstRow),
            Place(NotificationButton, Anchor.Left, Theme.Margin, SecondRow),
            Place(CoinsWalletButton, Anchor.Right, -Theme.Margin, FirstRow),
            Place(EventWalletButton, Anchor.Right, -Theme.Margin, SecondRow),
            Place(WateringCanWalletButton, Anchor.Left, SecondColumn + Theme.SmallGap, FirstRow),
        });
    }

    public Camera OverlayCamera { get; }

    public HeaderButtonBehaviour SettingsButton { get; } = new(Kit.IconButton(Art.IconMenu));

    public HeaderButtonBehaviour CloseButton { get; } = new(Kit.IconButton(Art.IconClose));

    public HeaderButtonBehaviour DictionaryButton { get; } = new(Kit.IconButton(Art.IconBook));

    public HeaderButtonBehaviour NotificationButton { get; } = new(Kit.IconButton(Art.IconBell));

    public HeaderButtonBehaviour HelpButton { get; } = new(Kit.IconButton(Art.IconHelp));

    public HeaderButtonBehaviour CoinsWalletButton { get; }

    public HeaderButtonBehaviour EventWalletButton { get; }

    public HeaderButtonBehaviour WateringCanWalletButton { get; }

    public AmountLabel CoinsWalletValue => coins.Value;

    public AmountLabel EventWalletValue => events.Value;

    /// <summary>The picture of the running event's currency.</summary>
    public Image EventWalletIcon => events.Currency;

    public AmountLabel WateringCanWalletValue => cans.Value;

    public IReadOnlyList<Node> EventWalletBackgroundImages { get; }

    public Pill PositionBubble { get; } = Kit.Counter(Art.Trophy).Hidden();

    public Label PositionText => PositionBubble.Label;

    public Node ErrorIcons { get; }

    public Image MaintenanceIcon { get; } = new(Art.IconClock, 16);

    public Image NoServiceIcon { get; } = new(Art.IconWarning, 16);

    public bool IsRaycastEnabled => ReceivesPointer;

    /// <summary>Puts a node where the menu button is, in a portrait column.</summary>
    public static Node PlaceAsSettingsButton(HeaderButtonBehaviour button) => Place(button, Anchor.Left, Theme.Margin, FirstRow);

    /// <summary>The event wallet as it looks now, placed for a popup's portrait column.</summary>
    public HeaderButtonBehaviour CopyEventWallet()
    {
        var wallet = Kit.Wallet(events.Currency.Picture, plus: false);
        wallet.Value.Amount = events.Value.Amount;
        var copy = new HeaderButtonBehaviour(wallet) { Visible = true };
        if (EventWalletBackgroundImages.Count > 0)
        {
            copy.Root.Adopt(Plate()).SendToBack();
        }

        Place(copy, Anchor.Right, -Theme.Margin, SecondRow);
        return copy;
    }

    /// <summary>The cans borrow the dictionary's place, since a tall board reaches the row below.</summary>
    public void ShowWateringCanWallet(bool isShown) =>
        (WateringCanWalletButton.Visible, DictionaryButton.Root.Active) = (isShown, !isShown);

    public void ToggleRaycasterEnabled(bool isEnabled) => ReceivesPointer = isEnabled;

    /// <summary>Coins that fly from a node to the wallet, to hand to a transaction.</summary>
    public AddCurrencyData CoinFlight(CurrencyFlight tuning, int amount, Node from) =>
        tuning.Of(amount, from, CoinsWalletButton.Pivot, CoinsWalletValue);

    public void EnableHeaderButtons(HeaderButtonEnum visibleAndInteractable) =>
        EnableHeaderButtons(visibleAndInteractable, visibleAndInteractable);

    public void EnableHeaderButtons(HeaderButtonEnum visible, HeaderButtonEnum interactable)
    {
        var hadEventWallet = EventWalletButton.Visible;
        Enable(SettingsButton, HeaderButtonEnum.Settings);
        Enable(CloseButton, HeaderButtonEnum.Close);
        Enable(DictionaryButton, HeaderButtonEnum.Dictionary);
        Enable(NotificationButton, HeaderButtonEnum.EventNotifications);
        Enable(HelpButton, HeaderButtonEnum.Help);
        Enable(CoinsWalletButton, HeaderButtonEnum.CoinsWallet);
        Enable(EventWalletButton, HeaderButtonEnum.EventWallet, wordGameEventManager.HasValue);

        // With no button before it, the dictionary closes up to the corner once that button has faded, and leaves it before
        // the button is back, so that the two never cover each other.
        var shift = new Vector2(SettingsButton.Visible || CloseButton.Visible ? 0 : Theme.Margin - SecondColumn, 0);
        var dictionary = DictionaryButton.Root;
        if (shift != dictionary.Offset)
        {
            var intoCorner = shift.X < dictionary.Offset.X;
            dictionary.Play(
                new Timeline().Move(dictionary, dictionary.Offset, shift, Theme.FadeSeconds / 2, at: intoCorner ? Theme.FadeSeconds : 0),
                channel: nameof(DictionaryButton));
        }
        foreach (var plate in hadEventWallet ? [] : EventWalletBackgroundImages)
        {
            plate.Active = CoinsWalletButton.Visible;
        }

        // The scene's first screen brings the buttons in with its own entrance: at launch, a pop of theirs would keep the screen
        // moving for twice as long.
        if (!hasShownAScreen)
        {
            hasShownAScreen = true;
            Array.ForEach([SettingsButton, CloseButton, DictionaryButton, NotificationButton, HelpButton, CoinsWalletButton, EventWalletButton],
                button => button.SkipPop());
        }

        void Enable(HeaderButtonBehaviour button, HeaderButtonEnum flag, bool isAvailable = true) =>
            (button.Visible, button.Interactable) = (isAvailable && visible.HasFlag(flag), interactable.HasFlag(flag));
    }

    private static Box Plate() => new Box(Theme.Shadow, Box.Round).Fill(-4).Floating();

    private static Node Place(HeaderButtonBehaviour button, Vector2 side, float x, float y)
    {
        button.Root.CenteredAt(side with { Y = 1 }, x, y).Alignment = side;
        return button.Root;
    }
}
