using EndOfLevel;
using Navigation.Exceptions;
using Shop.Exposers;
using Shop.NavigationEntities;

namespace EndGame;

/// <summary>Leads from the last word of a main or expert level to its end screen.</summary>
public sealed class EndGameController(
    CommonInjectables common,
    EndGameViewExposer view,
    EndGameViewEntity screen,
    ILevelCompleteStream levelCompleteStream,
    IExpertModeUnlockedStream expertModeUnlockedStream,
    IShowPopupFlowStream<WateringCanBuyPopupFlowEntity, WateringCanBuyPopupFlowExposer> showWateringCanBuyPopupStream)
    : AbstractController<EndGameController>
{
    /// <summary>The bars that repeat start over when this level has just been unlocked.</summary>
    private const int RepeatingBarsOrigin = 13;
    private const int WateringCanBarLevels = 5;
    private const int ExpertBarLevels = 20;

    private UserData Profile => common.UserData;

    protected override void InitializeController()
    {
        screen.EvaluateViewOutLastFrames();
        expertModeUnlockedStream.Subscribe(level => Profile.UnlockExpertLevel(level)).AddTo(Disposable);
        view.WateringCanButton.Clicked.Subscribe(showWateringCanBuyPopupStream.OnNext).AddTo(Disposable);
        common.FoundWordStream.Values
            .Where(word => word.IsLast && common.LevelDataLoadedStream.Current is { IsDailyPuzzle: false })
            .Subscribe(_ => common.NavigationBlockedStream.BlockNavigation(true))
            .AddTo(Disposable);
        levelCompleteStream.Values.Where(end => !end.LevelData.IsDailyPuzzle).Subscribe(end => ShowAsync(end).Forget()).AddTo(Disposable);
    }

    private static (long Done, int Size) RepeatingBar(long unlockedLevel, int size) =>
        ((((unlockedLevel - RepeatingBarsOrigin) % size) + size) % size, size);

    private async Task ShowAsync(EndOfGameData end)
    {
        Prepare(end.LevelData);

        // Everyone else hears of the level before the screen changes.
        await common.Loop.DelayFrames(0, Lifetime);
        var navigator = common.NavigationManager;
        while (screen.GoTo(end, common.Config) is not TransitionResult.Valid and var refusal)
        {
            TransitionException.LogRetried(refusal, $"Try to go to endGame, but can't due to {refusal} - {navigator.GetPauseIds()} - {navigator.Value}");
            await common.Loop.WaitUntil(() => screen.CanOpen, Lifetime);
        }
    }

    private void Prepare(LevelData level)
    {
        var locale = level.Corpus.Language;
        view.Summary.ConfigureFoundWords(level.PuzzleData.CodedWords.Count, Profile.GetBonusWordsInLevelCount(locale));
        Profile.SetBonusWordsInLevelCount(locale, 0);

        var (done, size) = ProgressBefore(level);
        view.Summary.LevelCompleteProgress.SetValues(done, done + 1, 0, size);
    }

    private (long Done, int Size) ProgressBefore(LevelData level) => level.LevelKind switch
    {
        _ when Profile.WateringCanUnlocked => RepeatingBar(Profile.HighestUnlockedLevel, WateringCanBarLevels),
        LevelKindEnum.ExpertMode => RepeatingBar(Profile.HighestUnlockedExpertLevel.Value, ExpertBarLevels),
        _ => (level.LevelInChapter, PuzzleInfo.GetNbLevelPerChapterForWorld(level.World)),
    };
}
