using DailyPuzzle.Stars;
using Gameplay.Controllers;
using Gameplay.Exposers;
using Hints;
using Leaderboard.Streams;

namespace Gameplay.Installers;

public sealed class GameplayInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindStream<LevelDataLoadedStream>();
        container.BindStream<FoundWordStream>();
        container.BindStream<WordWritingStream>();
        container.BindStream<LevelCompleteStream>();
        container.BindStream<LoadNextLevelStream>();
        container.BindStream<ExpertModeUnlockedStream>();
        container.BindStream<PlayRewardAnimationStream>();
        container.BindStream<UsedHintStream>();
        container.BindStream<UseWateringCanHint>();
        container.BindStream<WateringCanProcessInUse>();
        container.BindStream<LastLevelIncentiveGained>();
        container.BindInstance(new DailyPuzzleSettings());

        container.BindView<GameViewExposer>();
        container.BindView<HintShuffleExplanationPopupExposer>();
        container.BindView<DailyPuzzleTutoEndedPopupExposer>();

        container.Bind<LevelLoaderController>();
        container.Bind<FoundWordsController>();
        container.BindController<GameboardController>();
        container.BindController<BoardControlsController>();
        container.BindController<RackController>();
        container.BindController<PotLetterController>();
        container.BindController<HintsController>();
        container.BindController<BountyController>();
        container.BindController<EventCellController>();

        // The tutorial reads the stars that a word has just collected, so it comes after them.
        container.BindController<StarCellController>();
        container.BindController<TutorialController>();
    }
}
