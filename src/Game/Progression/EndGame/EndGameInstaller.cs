using ChapterUnlock;
using EndOfLevel;
using ExpertMode;

namespace EndGame;

public sealed class EndGameInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindView<EndGameViewExposer>();
        container.BindViewEntity<EndGameViewEntity>();
        container.Bind<ChapterReward>();
        container.Bind<EndGamePrompts>();
        container.BindController<EndGameController>();
        container.BindStream<BadgeUnlockedStream>();
        container.BindPopupFlowEntity<ExpertModeUnlockedPopupFlowEntity, ExpertModeUnlockedPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<ChapterUnlockPopupFlowEntity, ChapterUnlockPopupFlowExposer>();
    }
}
