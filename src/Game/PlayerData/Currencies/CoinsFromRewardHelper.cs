namespace PlayerData;

/// <summary>What a rewarded video pays: fixed by the player's economic model, or by remote configuration without one.</summary>
public static class CoinsFromRewardHelper
{
    public static Observable<int> GetCoinsFromRewardStream(UserData userData, IRemoteConfigStream remoteConfigStream) =>
        CoinsOfModel(userData) is { } coins
            ? Observable.Return(coins)
            : remoteConfigStream.Values.Select(config => config.GetInt("ad_video_service_reward_coins"));

    public static int GetCoinsFromEndGameReward(long step, UserData userData, IRemoteConfig config) => CoinsOfModel(userData) ?? step switch
    {
        1 => config.GetInt("game_end_game_video_reward_step_2"),
        2 => config.GetInt("game_end_game_video_reward_step_3"),
        _ => config.GetInt("game_end_game_video_reward"),
    };

    private static int? CoinsOfModel(UserData userData) => Experiments.GetCoinsEconomicModel(userData).Model switch
    {
        ABCTest.Control => 15,
        ABCTest.TestA => 7,
        ABCTest.TestB => 30,
        _ => null,
    };
}
