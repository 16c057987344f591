using Engine.Storage;
using EventManager.WordGame;
using Leaderboard.Controllers;

namespace Game.Tests.LiveEvents;

/// <summary>Every countdown of the game, as each language reads it: its own units, and no day or hour padded like a clock.</summary>
public sealed class CountdownTextTests
{
    private const string Nbsp = "\u00A0";

    [Theory]
    [InlineData("en", 86400, "1d 0h", "In 1d 0h", "Next tournament in 1d 0h")]
    [InlineData("en", 86399, "23:59:59", "In 23:59:59", "Next tournament in 23:59:59")]
    [InlineData("en", 65, "0:01:05", "In 0:01:05", "Next tournament in 0:01:05")]
    [InlineData("en", -5, "0:00:00", "In 0:00:00", "Next tournament in 0:00:00")]
    [InlineData("fr", (2 * 86400) + (5 * 3600) + 420, "2 j 5 h", "Dans 2 j 5 h", "Prochain tournoi dans 2 j 5 h")]
    [InlineData("fr", (5 * 3600) + 427, "5:07:07", "Dans 5:07:07", "Prochain tournoi dans 5:07:07")]
    [InlineData("de", (2 * 86400) + (5 * 3600), "2 Tg. 5 Std.", "In 2 Tg. 5 Std.", "Nächstes Turnier in 2 Tg. 5 Std.")]
    [InlineData("es", (12 * 86400) + (23 * 3600), "12 d 23 h", "En 12 d 23 h", "Próximo torneo en 12 d 23 h")]
    [InlineData("nl", (2 * 86400) + (5 * 3600), "2 d 5 u", "Over 2 d 5 u", "Volgend toernooi over 2 d 5 u")]
    [InlineData("pt", (2 * 86400) + (5 * 3600), "2 d 5 h", "Em 2 d 5 h", "Próximo torneio em 2 d 5 h")]
    [InlineData("it", (2 * 86400) + (5 * 3600), "2 g 5 h", "Tra 2 g 5 h", "Prossimo torneo tra 2 g 5 h")]
    [InlineData("pl", 86400 + (5 * 3600), "1 dzień 5 godz.", "Za 1 dzień 5 godz.", "Następny turniej za 1 dzień 5 godz.")]
    [InlineData("pl", (3 * 86400) + (5 * 3600), "3 dni 5 godz.", "Za 3 dni 5 godz.", "Następny turniej za 3 dni 5 godz.")]
    [InlineData("pl", (5 * 86400) + (5 * 3600), "5 dni 5 godz.", "Za 5 dni 5 godz.", "Następny turniej za 5 dni 5 godz.")]
    public void EveryCountdownReadsTheSameWayInItsLanguage(string locale, int seconds, string left, string upcoming, string nextTournament)
    {
        var localizer = new Localizer(ContentFolder.PathOf("strings"), new Log()) { Locale = locale };
        var span = TimeSpan.FromSeconds(seconds);

        Assert.Equal(
            [left, upcoming, nextTournament],
            new[]
            {
                WordGameEventTimerLocalizationData.Standard.LocalizeTimer(span),
                WordGameEventTimerLocalizationData.Upcoming.LocalizeTimer(span),
                LeaderBoardController.UpcomingText(span),
            }.Select(text => localizer.Get(text).Replace(Nbsp, " ")));
    }
}
