using Collections;
using EventManager.WordGame;
using Gameplay.Exposers;

namespace Playtest.Gallery;

public sealed class HintsPage : GalleryPage
{
    protected override void Show()
    {
        ShowLetterHint();
        ShowWateringCans();
        ShowPersona();
        ShowCollectionTutorial();
    }

    private void ShowLetterHint()
    {
        StartAt(level: 10, profile => (profile.FirstBountyExplained, profile.Item3Balance) = (false, 12));
        Capture("rack-hint-refund");
        Game.Press("RewardButton").OpenLevel();
        Capture("bounty-explanation");
        Game.Press("ExitButton");
        Capture("next-steps");
        Game.Press("HintCellButton");
        Capture("letter-hint-locked");

        StartAt(level: 44, profile => profile.LetterHintUnlockedPopupShown = false).OpenLevel();
        Capture("letter-hint-unlocked");
        SwipeNextWord(Game.Press("UnlockedButton"));
        Capture("praise", after: 1.2);
        Game.Press("HintCellButton");
        Capture("letter-hint-pick");
        Game.TapAt(Game.Level.GetLetterComponent(Game.Level.SavedData.Hints[^1].Cell).WorldCenter);
        Capture("letter-hint-confirm");
    }

    private void ShowWateringCans()
    {
        StartAt(level: 268, profile => (profile.WateringCanUnlocked, profile.Item5Balance) = (true, 9)).OpenLevel();
        Capture("watering-can-explanation");
        Game.Tap("CloseButton");
        Capture("watering-cans", after: 2.1);
    }

    private void ShowPersona()
    {
        StartAt(level: 44, profile => Experiments.SetExperiment(AvailableTestValues.AvatarOnBoard, ABCTest.TestA, profile)).OpenLevel();
        SwipeNextWord(Game);
        Capture("persona-praise", after: 0.8);
        Game.Press(Game.Get<GameViewExposer>().PersonaExposer);
        Capture("persona-change");
    }

    private void ShowCollectionTutorial()
    {
        StartAt(level: 44, _ => { }).StartLiveEvent(WordGameEventType.Collection).OpenLevel();
        Capture("collection-explanation-cells");
        var lucky = Game.Level.WordsToFind.First(word => Game.Level.SavedData.IncentiveCells.TrueForAll(word.Contains));
        Game.Press("ContinueButton").Swipe(lucky.Text).Settle();
        Capture("collection-explanation-wallet");
        Game.Back().Settle().Get<CollectionExplanationStep2PopupFlowEntity>().Display();
        Capture("collection-explanation-more");
    }

    private static void SwipeNextWord(GameDriver game) => game.Swipe(game.Level.WordsToFind.First().Text);

    private GameDriver StartAt(int level, Action<UserData> prepare) => Start(new DriverOptions
    {
        Offline = true,
        Profile = profile => prepare(profile.AtLevel(level)),
        BeforeStart = game =>
            File.WriteAllText(game.Folder.PathOf(RemoteConfigStream.FileName), """{"game_reward_probability_percents": 100}"""),
    });
}
