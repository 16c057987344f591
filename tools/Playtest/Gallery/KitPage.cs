using Backgrounds;
using UI;
using UiToolkit;

namespace Playtest.Gallery;

/// <summary>Every part of the kit, with sample words that are the same in all languages.</summary>
public sealed class KitPage : GalleryPage
{
    protected override void Show()
    {
        Start(new DriverOptions { Offline = true });
        Capture("kit-on-landscape", () => Over(OnLandscape()));
        Capture("kit-popup", () => Over(new Box(Theme.Dimmer).Fill(), Reward()));
        Capture("kit-controls", () => Over(new Box(Theme.Dimmer).Fill(), Controls()));
        Capture("kit-screen", () => Over(List()));
        Capture("kit-personas", Personas);

        var header = Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(13) }).Get<Screens.HeaderExposer>();
        var flight = FrontExposer.Standard.Of(60, Game.Stage.Root, header.CoinsWalletButton.Pivot);
        Game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.Coins, UpdateReason.DailyBonus, flight.Amount, 0, flight);
        Capture("kit-coin-flight", after: 0.72);
    }

    private static Node Over(params Node[] views) => new Image(BackgroundCatalog.All[0].Prefab).Fill().With(views);

    private static PortraitColumn OnLandscape()
    {
        var (wallet, daily) = (Kit.Wallet(), Kit.HomeTile(Art.Calendar, "Daily"));
        (wallet.Value.Amount, daily.Alert.Active) = (1240, true);
        var cost = Kit.Counter(Art.Coin, "40").CenteredAt(Anchor.Bottom, 0, -4).Floating();
        return
        [
            Kit.IconButton(Art.IconMenu).At(Anchor.TopLeft, 20, -20),
            wallet.At(Anchor.TopRight, -20, -24),
            daily.At(Anchor.Left, Theme.Margin, 200),
            Kit.HomeTile(Art.Medal, "Abzeichen").At(Anchor.Right, -Theme.Margin, 200),
            Kit.Bubble("Swipe across the letters to make a word.", maxWidth: 280).At(Anchor.Center, 0, 90),
            Kit.Tiles("PLANET"),
            Kit.Plate(Kit.Title("Heather Hill", 24), Kit.Gauge(240, onDark: true).Show(11, 20)).At(Anchor.Bottom, 0, 240),
            Kit.PlayButton("Level 44").At(Anchor.Bottom, 0, 120),
            Kit.IconButton(Art.IconShuffle, side: 70).At(Anchor.BottomLeft, 20, 40),
            Kit.PictureButton(Art.Bulb).With(cost).At(Anchor.BottomRight, -20, 40),
        ];
    }

    private static PopupFrame Reward() => new("Daily bonus", closable: true)
    {
        Kit.Illustration(Art.Gift),
        Kit.Body("Here is a little something for your next puzzle."),
        Kit.CoinAmount(1300),
        Kit.PrimaryButton("Collect"),
        Kit.VideoButton("Watch and double"),
    };

    private static PopupFrame Controls()
    {
        var (on, chosen, slider, disabled) = (Kit.Switch(), Kit.Choice("English"), Kit.Slider(), Kit.PrimaryButton("Disabled"));
        (chosen.IsOn, slider.Value, disabled.Interactable) = (true, 0.4f, false);
        on.SetSelected(true);
        return new PopupFrame("Benachrichtigungen wirklich ausschalten?", closable: true)
        {
            Kit.Well(new Row(24) { Kit.Reward(Art.CoinsPile, Kit.Number(1000)), Kit.Reward(Art.WateringCan, Kit.Times(3)) }),
            new Row(12) { Kit.Switch(), on, Kit.Spinner(40), Kit.Link("Privacy") },
            Kit.ButtonRow(chosen, Kit.Choice("Deutsch")),
            slider,
            Kit.Gauge().Show(1, 30),
            Kit.Gauge(tone: Theme.Green).Show(24, 30),
            Kit.TextField("Team name"),
            Kit.Divider(),
            Kit.VideoButton("Video ansehen und die Belohnung verdoppeln"),
            Kit.ButtonRow(Kit.DangerButton("Konto endgültig löschen"), disabled),
            Kit.QuietButton("Later"),
            Kit.Caption("This popup is too tall, so it has shrunk as a whole."),
        };
    }

    private static ScreenFrame List()
    {
        var bundle = new Row(24) { Kit.Reward(Art.Coin, Kit.Number(1000), light: true), Kit.Reward(Art.Target, Kit.Times(3), light: true),
            Kit.PriceButton("€4.99") };
        Picture[] piles = [Art.Coin, Art.CoinsFew, Art.CoinsStack, Art.CoinsPile, Art.CoinsBag, Art.CoinsChest, Art.NoAds];
        var rows = piles.Select(pile =>
            Kit.RowCard(new Image(pile, 68), Kit.Value(Kit.Number(3200), Align.Start).Flexible(), Kit.Badge("Best deal"),
                Kit.PriceButton("€19.99")));
        return new ScreenFrame(
            "Shop") { Kit.ScrollList().Flexible().With([Kit.Card(Theme.Violet).With(Kit.Title("Bundle", 28), bundle), .. rows]) };
    }

    private static Grid Personas()
    {
        Action<AvatarAnimScript>[] moods =
        [
            script => script.PlayGeneric(), script => script.PlayHappyLoop(), script => script.PlaySadLoop(),
            script => script.PlayCleverLoop(), script => script.PlayFocusLoop(), script => script.PlaySpeakLoop(),
        ];
        var grid = new Grid(Persona.Heads.Count, new Vector2(116), 16);
        foreach (var mood in moods)
        {
            for (var index = 0; index < Persona.Heads.Count; index++)
            {
                var script = new Persona(index, 116).AddTo(grid).Script;
                Observable.TimerFrame(3).Subscribe(_ => mood(script));
            }
        }

        return grid;
    }
}
