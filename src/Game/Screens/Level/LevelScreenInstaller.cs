namespace LevelScreen;

public sealed class LevelScreenInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindViewEntity<GameViewEntity>();
        container.BindController<DailyLevelRequests>();
        container.Bind<LevelChecks>();
        container.Bind<LevelOffers>();
        container.Bind<LevelStartTutorials>();
        container.BindView<BountyWordExplanationPopupExposer>();
        container.BindController<RewardedCellController>();
    }
}
