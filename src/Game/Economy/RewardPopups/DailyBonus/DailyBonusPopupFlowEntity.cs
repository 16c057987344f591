namespace RewardPopups;

/// <summary>One free gift every so many hours: coins that a video doubles, a sale on hints, or watering cans.</summary>
public sealed class DailyBonusPopupFlowEntity(UserData userData, WallClock clock, Random random)
    : PopupFlowEntity<DailyBonusPopupFlowExposer>
{
    private DailyBonusType askingType;

    public override PopupFlowEntityId Id => PopupFlowEntityId.DailyBonus;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "DailyBonusPopup";

    private bool IsVideoReady => CommonInjectables.RewardedVideos.Ready.CurrentValue;

    /// <summary>Opens the popup and answers its closing, or null when no bonus is due. Being offered uses the bonus up.</summary>
    public Observable<Unit>? CheckDailyBonus()
    {
        var config = CommonInjectables.Config;
        var last = userData.LastDailyBonusDisplayDate;
        var sinceLastOffer = Chrono.IsPlaceable(last, TimeSpan.TicksPerHour) ? clock.UtcNow - Chrono.FromHours(last) : TimeSpan.Zero;
        if (!IsVideoReady
            || userData.HighestUnlockedMainLevel.Value < config.GetLong("daily_bonus_start_when_unlocking_level")
            || sinceLastOffer.TotalHours < config.GetLong("daily_bonus_display_interval_hours"))
        {
            return null;
        }

        userData.RewardedLaunchStepCounter = config.GetInt("rewarded_suggest_at_launch_repetition_interval");
        userData.LastDailyBonusDisplayDate = Chrono.NowToHours();
        askingType = DailyBonusType.None;
        return DisplayAndGetClosedStream();
    }

    public void ShowDebugPopup(DailyBonusType dailyBonusType)
    {
        askingType = dailyBonusType;
        Display();
    }

    protected override async Task LivingLoop(DailyBonusPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        exposer.CollectLoopPlayableData.Play(WrapMode.Loop);
        await WaitForButton(token, exposer.CollectButton);

        var bonus = askingType == DailyBonusType.None ? DailyBonusData.Draw(userData, random) : DailyBonusData.Of(askingType, userData);
        await PlayIntro(exposer.GetAnimForData(bonus), cancellationToken);
        await (bonus.Type switch
        {
            DailyBonusType.DiscountReward => DiscountRewardLoop(exposer, token),
            DailyBonusType.WateringCan => WateringCanLoop(bonus, exposer, token),
            _ => LivingCoinsRewardLoop(bonus, exposer, token, cancellationToken),
        });
        await Close(token);
    }

    private async Task PlayIntro((PlayableAssetData In, PlayableAssetData Loop) intro, CancellationToken cancellationToken)
    {
        using var block = CommonInjectables.NavigationBlockedStream.Block();
        await intro.In.PlayThenWhilePlayingAsync(cancellationToken);
        intro.Loop.Play(WrapMode.Loop);
    }

    private async Task LivingCoinsRewardLoop(
        DailyBonusData bonus, DailyBonusPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.ContinueToDoubleCoinsButton);
        var flight = Pay(exposer, exposer.ContinueToDoubleCoinsButton, bonus.Gain, videoBonus: 0);
        if (IsVideoReady)
        {
            await PlayIntro(exposer.GetAnimForDoubling(bonus), cancellationToken);
            if (await WaitForButtonOrBack(token, exposer.SkipDiscountButton, exposer.RewardedButton) != exposer.RewardedButton
                || !await CommonInjectables.RewardedVideos.WatchAsync(RewardedVideoPlacement.DailyBonus, bonus.Gain, cancellationToken))
            {
                return;
            }

            flight = Pay(exposer, exposer.RewardedButton, amount: 0, bonus.Gain);
        }

        using var block = CommonInjectables.NavigationBlockedStream.Block();
        await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
    }

    private async Task DiscountRewardLoop(DailyBonusPopupFlowExposer exposer, PopupFlowToken token)
    {
        await WaitForButtonOrBack(token, exposer.CloseHintDiscountButton);
        userData.ResetLastHintSaleStartingDate();
    }

    private async Task WateringCanLoop(DailyBonusData bonus, DailyBonusPopupFlowExposer exposer, PopupFlowToken token)
    {
        await WaitForButtonOrBack(token, exposer.CloseWateringCanButton);

        // Even a gain of none would unlock watering cans, in an economy that has none to give.
        if (bonus.Gain > 0)
        {
            CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
                CurrencyType.WateringCan, UpdateReason.DailyBonus, bonus.Gain);
        }
    }

    private AddCurrencyData Pay(DailyBonusPopupFlowExposer exposer, Node from, int amount, int videoBonus)
    {
        var flight = FrontExposer.DailyBonus.Of(amount + videoBonus, from, exposer.Wallet.Currency, exposer.Wallet);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, UpdateReason.DailyBonus, amount, videoBonus, flight);
        return flight;
    }
}
