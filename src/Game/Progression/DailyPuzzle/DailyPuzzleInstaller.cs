namespace DailyPuzzle;

public sealed class DailyPuzzleInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Bind<DailyPuzzleHelper>();
        container.BindStream<DailyPuzzleScoreUpdateStream>();
        container.BindController<DailyPuzzleController>();
        container.BindPopupFlowEntity<DailyPuzzleHelpPopupFlowEntity, DailyPuzzleHelpPopupFlowExposer>();
        container.BindPopupFlowEntity<DailyPuzzleTutoPopupFlowEntity, DailyPuzzleTutoPopupFlowExposer>();
    }
}
