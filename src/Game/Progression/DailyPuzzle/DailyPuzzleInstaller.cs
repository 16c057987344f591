using DailyPuzzle.Stars;

namespace DailyPuzzle;

public sealed class DailyPuzzleInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Bind<DailyPuzzleHelper>();
        container.BindStream<DailyPuzzleScoreUpdateStream>();
        container.Bind<DailyPuzzlePayments>();
        container.BindView<DailyPuzzleTutoStartedPopupExposer>();
        container.BindView<DailyPuzzleEndGameViewExposer>();
        container.BindViewEntity<DailyPuzzleCalendarViewEntity, DailyPuzzleCameraExposer>();
        container.BindViewEntity<DailyPuzzleEndGameViewEntity>();
        container.BindController<DailyPuzzleController>();
        container.BindController<DailyPuzzleEndGameController>();
        container.BindPopupFlowEntity<DailyPuzzleHelpPopupFlowEntity, DailyPuzzleHelpPopupFlowExposer>();
        container.BindPopupFlowEntity<DailyPuzzleTutoPopupFlowEntity, DailyPuzzleTutoPopupFlowExposer>();
    }
}

/// <summary>What lives as long as one view of the calendar.</summary>
public sealed class DailyPuzzleViewInstaller(DailyPuzzleCameraExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<DailyPuzzleViewController>();
    }
}
