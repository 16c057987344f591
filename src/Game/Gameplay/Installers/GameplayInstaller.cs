using Gameplay.Controllers;
using Hints;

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
        container.Bind<LevelLoaderController>();
    }
}
