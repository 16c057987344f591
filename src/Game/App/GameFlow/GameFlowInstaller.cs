using EventManager.WordGame;

namespace GameFlow;

public sealed class GameFlowInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindStream<LanguageChangedStream>();
        container.BindController<LanguageChangedController>();
        container.Bind<WordGameEventManager>();
        container.Bind<CommonInjectables>();
    }
}
