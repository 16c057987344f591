using EventManager.WordGame;
using Screens;

namespace Playtest.Gallery;

public sealed class LiveEventsPage : GalleryPage
{
    /// <summary>A Monday, when the week's collection event begins.</summary>
    private static readonly DateTimeOffset Monday = new(2026, 6, 8, 9, 30, 0, TimeSpan.Zero);

    protected override void Show()
    {
        var game = Start(new DriverOptions
        {
            Offline = true,
            LiveEvents = true,
            Now = Monday,
            Profile = profile => profile.AtLevel(44).DailyPuzzleTutorialDisplayed = true,
        });
        Gain(game, 12);
        Capture("home-collection-event");
        game.OpenLevel().ReachRack();
        Capture("level-collection-event");

        (WordGameEventType, WordGameEventTheme, string)[] looks =
        [
            (WordGameEventType.Collection, WordGameEventTheme.Quillmoor, "leaf"),
            (WordGameEventType.Collection, WordGameEventTheme.Clover, "clover"),
            (WordGameEventType.Leaderboard, WordGameEventTheme.Quillmoor, "diamond"),
        ];
        foreach (var (type, theme, name) in looks)
        {
            game.StartLiveEvent(type, theme);
            Gain(game, 1234);
            game.Get<HeaderExposer>().EventWalletButton.Visible = true;
            Capture($"wallet-{name}");
        }

        game.Restart(TimeSpan.FromDays(5));
        Capture("home-collection-coming");
    }

    private static void Gain(GameDriver game, int amount) =>
        game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.Event, UpdateReason.Debug, amount);
}
