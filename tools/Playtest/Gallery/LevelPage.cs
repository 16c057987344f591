using Gameplay.Exposers;

namespace Playtest.Gallery;

public sealed class LevelPage : GalleryPage
{
    protected override void Show()
    {
        Start(new DriverOptions { Offline = true });
        Capture("level-tutorial");

        Open(level: 3, profile => profile.MainTutorialStep.Value = 200);
        Capture("level-hint-and-shuffle");

        Open(level: 268, profile => profile.ResetLastHintSaleStartingDate());
        var words = Game.Level.WordsToFind.Where(word => !word.IsBounty).Select(word => word.Text).ToList();
        Game.Swipe(words[0]).Swipe(words[1]).Press("HintButton").Wait(1);
        var path = Game.Get<GameViewExposer>().GameRackExposer.PathOf(words[2]);
        Game.Stage.Input.PointerDown(path[0]);
        Game.Stage.Input.PointerMove(path[1]);
        Game.Stage.Input.PointerMove(path[2]);
        Game.Stage.Input.PointerMove(path[2] with { X = 0 });
        Capture("level-crossword");

        Open(level: 241, profile => profile.Item1Balance = 3).Swipe(Game.Level.WordsToFind.First().Text);
        Capture("level-columns");

        Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(101) }).OpenLevel(Game.Time.Now.Date).ReachRack();
        Capture("level-daily");
        Game.Swipe(Game.Level.GetNextIncentiveWord()!.Text);
        Capture("level-first-star", after: 2.5);
    }

    private GameDriver Open(int level, Action<UserData> prepare) =>
        Start(new DriverOptions { Offline = true, Profile = profile => prepare(profile.AtLevel(level)) }).OpenLevel();
}
