namespace RewardPopups;

/// <summary>Notes the day of each visit to the home screen, and greets a player who has been away for long with a gift.</summary>
public sealed class WelcomeBackController(WelcomeBackPopupFlowEntity popup, UserData userData, WallClock clock)
{
    public Observable<Unit>? Check(IRemoteConfig config)
    {
        var previous = userData.LastActivityDateInDays;
        userData.LastActivityDateInDays = Chrono.NowToDays();
        var absence = clock.UtcNow - Chrono.FromDays(previous);
        return previous >= 1 && absence.TotalDays >= config.GetLong("welcome_back_inactivity_duration_days")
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
