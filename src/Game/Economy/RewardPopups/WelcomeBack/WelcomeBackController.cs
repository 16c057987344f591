namespace RewardPopups;

/// <summary>
/// Notes the day of each visit to the home screen, and greets a player who has been away for long with a gift. A day that cannot be
/// placed, or one after today, says nothing of an absence; a clock set back keeps the later day, so that going back and forth
/// again is not one more absence.
/// </summary>
public sealed class WelcomeBackController(WelcomeBackPopupFlowEntity popup, UserData userData, WallClock clock)
{
    public Observable<Unit>? Check(IRemoteConfig config)
    {
        var (previous, today) = (userData.LastActivityDateInDays, Chrono.NowToDays());
        var isPlaceable = previous >= 1 && Chrono.IsPlaceable(previous, TimeSpan.TicksPerDay);
        if (!isPlaceable || previous < today)
        {
            userData.LastActivityDateInDays = today;
        }

        var isKnown = isPlaceable && previous <= today;
        return isKnown && (clock.UtcNow - Chrono.FromDays(previous)).TotalDays >= config.GetLong("welcome_back_inactivity_duration_days")
            ? popup.DisplayPopup(GetReward(config))
            : null;
    }

    public int GetReward(IRemoteConfig config) => Experiments.GetCoinsEconomicModel(userData).Model switch
    {
        ABCTest.None => config.GetInt("welcome_back_reward_coins"),
        ABCTest.Control => 100,
        ABCTest.TestB => 200,
        var model => throw new ArgumentOutOfRangeException(null, model, "This economy has no welcome-back gift."),
    };
}
