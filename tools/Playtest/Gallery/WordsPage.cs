using Words;

namespace Playtest.Gallery;

/// <summary>Bonus words, badges and definitions.</summary>
public sealed class WordsPage : GalleryPage
{
    protected override void Show()
    {
        Begin(total: 0, pending: 0, profile => profile.FirstBonusWordFound = false).OpenLevel().ReachRack().Swipe(Game.BonusWord());
        Game.Wait(1.5).Solve().Press("NextButton");
        Capture("bonus-explanation", after: 1.5);
        Game.Back().Settle();
        Capture("bonus-first");
        Game.Press("HelpButton");
        Capture("bonus-help");

        Begin(total: 499, pending: 9, profile => profile.BadgeOverviewExplained = false).Press("BadgesButton");
        Capture("badges-tutorial");
        Game.Back().Settle();
        Capture("badges");
        Game.Back().Settle().OpenLevel().ReachRack().Press("BonusButton");
        Capture("bonus-progress");
        Game.Press("BadgesPreviousButton");
        Capture("bonus-earlier-rank");
        Game.Back().Settle().Swipe(Game.BonusWord());
        Capture("badge-counting", after: 2.8);
        Capture("badge-unlocked", after: 1.2);
        Game.Press("ContinueButton").Press("BonusButton");
        Capture("bonus-reward");
        Game.Press("ContinueButton");

        var words = Game.Level.WordsToFind.Select(word => word.Text).OrderByDescending(word => word.Length).ToList();
        words.Take(3).ToList().ForEach(word => Game.Swipe(word).Wait(1));
        Game.Press("DictionaryButton");
        Capture("definition-1");
        for (var page = 2; page <= 4; page++)
        {
            Game.Press("RightButton");
            Capture($"definition-{page}");
        }

        Game.Solve();
        Capture("bonus-in-level", after: 0);
    }

    private GameDriver Begin(int total, int pending, Action<UserData> prepare) => Start(new DriverOptions
    {
        Profile = profile =>
        {
            profile.AtLevel(268).PendingBonusWordsFound = pending;
            Array.ForEach(Enum.GetValues<Language>(), language => profile.SetBonusWordsTotalCount(language, total));
            prepare(profile);
        },
    });
}
