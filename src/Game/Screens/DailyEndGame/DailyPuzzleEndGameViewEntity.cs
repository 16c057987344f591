using DailyPuzzle;
using DailyPuzzle.Stars;

namespace Screens;

/// <summary>Scores a daily puzzle, records the day's best, and opens the chest that the month's stars have just reached.</summary>
public sealed class DailyPuzzleEndGameViewEntity(
    DailyPuzzleEndGameViewExposer view,
    DailyPuzzleSettings settings,
    DailyPuzzleHelper calendar,
    IDailyPuzzleScoreUpdateStream scoreUpdateStream) : ViewEntity
{
    private static readonly (int Control, int TestB, string RemoteKey)[] ChestCoins =
    [
        (50, 100, "daily_puzzle_first_chest_reward_in_coins"),
        (100, 200, "daily_puzzle_second_chest_reward_in_coins"),
        (200, 400, "daily_puzzle_third_chest_reward_in_coins"),
        (400, 800, "daily_puzzle_fourth_chest_reward_in_coins"),
    ];

    private int score;
    private int bestScore;
    private (int Step, int Coins)? chestOpeningData;

    public override ViewEntityId Id => ViewEntityId.DailyEndOfGame;

    public override bool CanGoBack => false;

    private UserData Profile => CommonInjectables.UserData;

    private HeaderExposer Header => CommonInjectables.HeaderExposer;

    public TransitionResult GoTo(EndOfGameData endOfGameData, IRemoteConfig config)
    {
        Prepare(endOfGameData.LevelData, config);
        return GoTo(ignorePause: true);
    }

    public int GetChestRewardInCoins(int step, IRemoteConfig config)
    {
        var coins = ChestCoins[Math.Min(step, ChestCoins.Length - 1)];
        return Experiments.GetCoinsEconomicModel(Profile).Model switch
        {
            ABCTest.None => config.GetInt(coins.RemoteKey),
            ABCTest.Control => coins.Control,
            ABCTest.TestB => coins.TestB,
            var model => throw new ArgumentOutOfRangeException(nameof(model), model, "This model has no daily chests."),
        };
    }

    /// <summary>Also on the way back from the shop, which finds the screen as it was left.</summary>
    public override void WarmupOpen(ViewEntity? from)
    {
        Header.EnableHeaderButtons(HeaderButtonEnum.None);
        view.ControlsPendingPlayableData.EvaluateFirstFrame();
        view.ControlsCompletePlayableData.EvaluateFirstFrame();
        view.CloseChestPlayableData.EvaluateLastFrame();
        base.WarmupOpen(from);
    }

    public override void Open(ViewEntity? from) => PlayOpen(view.ViewInPlayableData.PlayThenWhilePlayingAsObservable()
        .Zip(view.StarsPlayableData(score).PlayThenWhilePlayingAsObservable(), (_, _) => Unit.Default));

    public override void WaitForOpenedValidation(ViewEntity? from) => PresentAsync().Forget();

    public override void Close(ViewEntity to) => PlayClose(view.ViewOutPlayableData);

    protected override void InitializeController() => view.ViewOutPlayableData.EvaluateLastFrame();

    private void Prepare(LevelData level, IRemoteConfig config)
    {
        var day = level.SavedData.PuzzleDate;
        var scoresBefore = calendar.GetConvertedScores(day);
        score = level.CollectedStars(settings.Step1Threshold, settings.Step2Threshold, settings.Step3Threshold);
        bestScore = Math.Max(score, scoresBefore[day.Day - 1]);
        Record(day);

        var (previousTotal, newTotal) = (scoresBefore.Sum(), calendar.GetConvertedScores(day).Sum());
        var bar = view.MonthProgressionBehaviour;
        view.ShowResult(day, score, config.GetInt(DailyPuzzleEndGameController.DailyPuzzleRetryCostInCurrencyKey));
        if (newTotal == previousTotal)
        {
            bar.Init(day, newTotal);
        }
        else
        {
            bar.InitAndAnimate(day, previousTotal, newTotal);
        }

        var step = bar.RewardSteps.ToList().FindLastIndex(chest => previousTotal < chest.StepValue && chest.StepValue <= newTotal);
        chestOpeningData = step < 0 ? null : (step, GetChestRewardInCoins(step, config));
    }

    private void Record(DateTime day)
    {
        Profile.DailyPuzzleTotalGameCount++;
        if (day > Profile.DailyPuzzleLastCompletedPuzzleDate)
        {
            Profile.DailyPuzzleLastCompletedPuzzleDate = day;
        }

        calendar.UpdateScore(day, bestScore);
        scoreUpdateStream.UpdateScore(day);
    }

    private async Task PresentAsync()
    {
        var headerButtons = HeaderButtonEnum.Dictionary;
        if (chestOpeningData is var (step, coins))
        {
            headerButtons |= HeaderButtonEnum.CoinsWallet;
            await OpenChestAsync(step, coins);
        }

        var isPerfect = bestScore == DailyPuzzleHelper.MaxStarCountPerDay;
        var controls = isPerfect ? view.ControlsCompletePlayableData : view.ControlsPendingPlayableData;
        await controls.PlayThenWhilePlayingAsync(Lifetime);
        CommonInjectables.NavigationBlockedStream.BlockNavigation(false);
        Header.EnableHeaderButtons(headerButtons, interactable: HeaderButtonEnum.Dictionary);
        InformOpenedValidationComplete();
    }

    private async Task OpenChestAsync(int step, int coins)
    {
        Header.EnableHeaderButtons(HeaderButtonEnum.CoinsWallet, interactable: HeaderButtonEnum.None);
        view.Chest.AmountText.Text = Texts.Daily.Gain.With(coins);
        view.DoubleChestRewardButton.Active = CommonInjectables.RewardedVideos.Ready.CurrentValue && coins > 0;
        await view.OpenChestPlayableData(step).PlayThenWhilePlayingAsync(Lifetime);

        var claimed = view.ClaimChestRewardButton.Clicked.Select(_ => false);
        var wantsVideo = await claimed.Merge(view.DoubleChestRewardButton.Clicked.Select(_ => true)).NextAsync(Lifetime);
        CommonInjectables.SfxController.PlayClick();
        CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
        var seen = wantsVideo
            && await CommonInjectables.RewardedVideos.WatchAsync(RewardedVideoPlacement.DailyPuzzleChestOpening, coins, Lifetime);

        // The video's own popups have lifted the block.
        CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
        GiveCoinsReward(coins, seen);
        await view.CloseChestPlayableData.PlayThenWhilePlayingAsync(Lifetime);
    }

    private void GiveCoinsReward(int coinsAmount, bool rewardedSeen)
    {
        chestOpeningData = null;
        var videoBonus = rewardedSeen ? coinsAmount : 0;
        var flight = Header.CoinFlight(FrontExposer.CollectibleResale, coinsAmount + videoBonus, view.MonthProgressionBehaviour);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, UpdateReason.DailyPuzzleChestOpening, coinsAmount, videoBonus, flight);
    }
}
