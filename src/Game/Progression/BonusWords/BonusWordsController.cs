using Gameplay.Exposers;
using LevelScreen;

namespace BonusWords;

/// <param name="TotalBonusWordsCount">All those ever found in the language in play.</param>
public readonly record struct BonusWordsData(int PendingBonusWords, int BonusWordsForReward, int TotalBonusWordsCount)
{
    public bool IsGaugeFull => PendingBonusWords >= BonusWordsForReward;
}

/// <summary>
/// Keeps the level's bonus-words button up to date, and opens its popups. The very first bonus word is explained as the next level
/// opens: in the middle of a level the explanation would take the swipes meant for the board.
/// </summary>
public sealed class BonusWordsController(
    CommonInjectables common,
    GameViewExposer gameViewExposer,
    Lazy<GameViewEntity> screen,
    LocalConfigurationScriptable localConfiguration,
    IWordWritingStream wordWritingStream,
    IBonusWordsRewardClaimedStream bonusWordsRewardClaimedStream) : AbstractController<BonusWordsController>
{
    public const string BonusWordsCompletedRewardConfigKey = "bonus_words_completed_reward";

    private readonly SerialDisposable explanation = new();
    private bool wasFull;
    private bool isExplanationDue;

    public int PendingBonusWords => int.CreateSaturating(common.UserData.PendingBonusWordsFound);

    private BonusWordsData Data => new(
        PendingBonusWords, localConfiguration.BonusWordsForReward, common.UserData.GetBonusWordsTotalCount(common.Corpus.Language));

    private bool ShowsProgress => common.LevelDataLoadedStream.Current is { } level && IsBonusWordsProgressEnabled(level);

    public static bool IsBonusWordsProgressEnabled(LevelData levelData) =>
        levelData.LevelKind is LevelKindEnum.Main or LevelKindEnum.DailyPuzzle or LevelKindEnum.ExpertMode;

    public int GetBonusWordsCompletedReward(IRemoteConfig config) => Experiments.GetCoinsEconomicModel(common.UserData).Model switch
    {
        ABCTest.Control => 20,
        ABCTest.TestB => 40,
        _ => config.GetInt(BonusWordsCompletedRewardConfigKey),
    };

    public void DebugSetPendingBonusWords(int value, bool animate)
    {
        common.UserData.PendingBonusWordsFound = value;
        Refresh(animate);
    }

    protected override void InitializeController()
    {
        wasFull = Data.IsGaugeFull;
        Disposable.Add(explanation);
        common.LevelDataLoadedStream.Subscribe(_ => ResetButton()).AddTo(Disposable);
        screen.Value.Opened.Where(_ => isExplanationDue).Subscribe(_ => Explain()).AddTo(Disposable);
        bonusWordsRewardClaimedStream.Subscribe(_ => Refresh(animate: false)).AddTo(Disposable);
        common.FoundWordStream.Values
            .Where(found => found.ValidationStatus == ValidationStatus.Bonus)
            .Subscribe(_ => OnBonusWord())
            .AddTo(Disposable);
        gameViewExposer.BonusButton.Clicked.Where(_ => !wordWritingStream.IsWriting).Subscribe(_ => OnTap()).AddTo(Disposable);
    }

    private void ResetButton()
    {
        var (pending, forReward, total) = Data;
        gameViewExposer.BonusButton.InitializeState(total, pending, forReward, ShowsProgress);
        wasFull = Data.IsGaugeFull;
    }

    private void Refresh(bool animate)
    {
        var (pending, forReward, total) = Data;
        gameViewExposer.BonusButton.UpdateState(total, pending, forReward, animate, Data.IsGaugeFull && !wasFull, common.SfxController);
        wasFull = Data.IsGaugeFull;
    }

    private void OnBonusWord()
    {
        Refresh(animate: true);
        isExplanationDue |= !common.UserData.FirstBonusWordFound;
    }

    private void Explain()
    {
        isExplanationDue = false;
        if (!common.UserData.FirstBonusWordFound)
        {
            var closed = common.Container.Resolve<BonusWordsExplanationPopupFlowEntity>().Display(Data, ShowsProgress);
            explanation.Disposable = closed.Subscribe(_ => ShowProgress());
        }
    }

    private void OnTap()
    {
        common.SfxController.PlayClick();
        if (Data.IsGaugeFull)
        {
            common.Container.Resolve<BonusWordsRewardPopupFlowEntity>().Display(GetBonusWordsCompletedReward(common.Config));
        }
        else
        {
            ShowProgress();
        }
    }

    private void ShowProgress() => common.Container.Resolve<BonusWordsPopupFlowEntity>().Display(Data, ShowsProgress);
}
