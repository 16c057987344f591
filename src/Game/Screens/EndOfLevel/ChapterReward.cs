using Hints;

namespace EndOfLevel;

/// <summary>What the end of a chapter pays: coins with a video for more, or under some economic models the first watering cans.</summary>
public sealed class ChapterReward(CommonInjectables common, EndGameViewExposer view, IWateringCanProcessInUse wateringCanProcessInUse)
{
    public const int WateringCans = 5;

    private const int FirstLevelWithWateringCans = 30;
    private const float WateringCanSeconds = 1.25f;
    private const int VideoSteps = 3;

    public int VideoCoins => CoinsFromRewardHelper.GetCoinsFromEndGameReward(Profile.EndGameRewardedVideoStep, Profile, common.Config);

    private UserData Profile => common.UserData;

    public bool IsWateringCanReward(LevelData level) => Experiments.GetCoinsEconomicModel(Profile).WateringCanReward
        && !Profile.WateringCanUnlocked
        && level.OverallIndex >= FirstLevelWithWateringCans;

    public int GetEndGameCoinsReward(IRemoteConfig config, bool isWorldEnd) => Experiments.GetCoinsEconomicModel(Profile).Model switch
    {
        ABCTest.None => isWorldEnd ? config.GetInt("game_end_game_group_reward") : config.GetInt("game_end_game_subgroup_reward"),
        ABCTest.Control => 5,
        ABCTest.TestB => 10,
        var model => throw new ArgumentOutOfRangeException(nameof(config), model, "This economic model has no chapter reward"),
    };

    /// <summary>Waits for the player's choice. The chapter's coins are paid either way; the video pays its own.</summary>
    public async Task GiveCoinsAsync(LevelData level, CancellationToken token)
    {
        var skipped = view.SkipButton.Clicked.Select(_ => false);
        var wantsVideo = await skipped.Merge(view.RewardedButton.Clicked.Select(_ => true)).NextAsync(token);
        common.SfxController.PlayClick();
        using var block = common.NavigationBlockedStream.Block();

        var amount = GetEndGameCoinsReward(common.Config, level.IsLastChapter);
        var flight = common.HeaderExposer.CoinFlight(FrontExposer.EndGame, amount, view.RewardedButton);
        await PayAsync(level, flight, flight.AnimationDuration, token);
        if (wantsVideo)
        {
            await common.RewardedVideos.WatchAsync(RewardedVideoPlacement.ChapterEnd, VideoCoins, token);
        }

        NextEndGameRewardedVideoStep(wantsVideo);
        await view.FromRewardedNextChapterPlayableData.PlayThenWhilePlayingAsync(token);
    }

    public async Task GiveWateringCansAsync(LevelData level, CancellationToken token)
    {
        wateringCanProcessInUse.StartProcess();
        await view.SkipButton.Clicked.NextAsync(token);
        common.SfxController.PlayClick();
        using var block = common.NavigationBlockedStream.Block();

        await PayAsync(level, new AddCurrencyData(CurrencyType.WateringCan, WateringCans), TimeSpan.FromSeconds(WateringCanSeconds), token);
        wateringCanProcessInUse.StopProcess();
        await view.FromRewardedNextChapterPlayableData.PlayThenWhilePlayingAsync(token);
    }

    private Task PayAsync(LevelData level, AddCurrencyData gain, TimeSpan showFor, CancellationToken token)
    {
        var reason = level.IsLastChapter ? UpdateReason.WorldFinished : UpdateReason.ChapterFinished;
        common.CurrenciesCurrentValueController.AddTransaction(gain.Currency, reason, gain.Amount, addCurrencyData: gain);
        return common.Loop.Delay(showFor, token);
    }

    /// <summary>The step counts the videos skipped in a row, so that the offer can grow.</summary>
    private void NextEndGameRewardedVideoStep(bool rewardedShown) =>
        Profile.EndGameRewardedVideoStep = !rewardedShown && Profile.EndGameRewardedVideoStep + 1 is < VideoSteps and var next ? next : 0;
}
