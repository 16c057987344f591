namespace PlayerData;

public sealed class PlayerDataInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<UserSaveController>();
        container.BindController<SaveTroubleController>();
        container.Bind<CurrencyBalances>();
        container.BindStream<CurrencyUpdateStream>();
        container.BindStream<AnimateAddCurrencyStream>();
        container.BindStream<BankruptcyStream>();
        container.BindStream<SoftCurrencyStream>();
        container.Bind<CurrenciesCurrentValueController>();
        container.BindView<FrontExposer>();
    }
}
