using EventManager.WordGame;
using Gameplay.Exposers;
using LevelScreen;

namespace Gameplay.Controllers;

/// <summary>Keeps the level's name, the buttons that the player has earned and their item counts up to date.</summary>
public sealed class BoardControlsController(
    CommonInjectables common,
    GameViewExposer view,
    Lazy<GameViewEntity> screen,
    WordGameEventManager eventManager,
    Localizer localizer) : AbstractController<BoardControlsController>
{
    protected override void InitializeController()
    {
        var userData = common.UserData;
        screen.Value.ReadyToOpen.Subscribe(level =>
        {
            Introduce(level);
            ShowHintsAndShuffle(level, animate: false);
            // A bonus word found in an earlier level keeps the button, which that word's explanation points at as this level opens.
            Show(view.BonusButton, userData.FirstBonusWordFound || userData.GetBonusWordsTotalCount(common.Corpus.Language) > 0
                || level.SavedData.DiscoveredBonusWords.Count > 0, animate: false);
        }).AddTo(Disposable);

        // A step that a level's last word earns shows in the next level.
        userData.MainTutorialStep.Merge(userData.DailyTutorialStep)
            .Where(_ => common.LevelDataLoadedStream.Current is { IsComplete: false })
            .Subscribe(_ => ShowHintsAndShuffle(common.LevelDataLoadedStream.Current!, animate: true))
            .AddTo(Disposable);
        common.FoundWordStream.Values
            .Where(found => found.ValidationStatus == ValidationStatus.Bonus)
            .Subscribe(_ => Show(view.BonusButton, isShown: true, animate: true))
            .AddTo(Disposable);

        var wallet = common.CurrenciesCurrentValueController;
        wallet.GetCurrencyCurrentValue(CurrencyType.LetterHint).Subscribe(count => view.HintCellButton.ItemCount = count).AddTo(Disposable);
        wallet.GetCurrencyCurrentValue(CurrencyType.BasicHint).Subscribe(count =>
        {
            view.HintButton.ItemCount = count;
            view.HintDiscountDuration.Alpha = count > 0 ? 0 : 1;
        }).AddTo(Disposable);
    }

    private static void Show(Node control, bool isShown, bool animate)
    {
        if (animate && isShown && control.Alpha == 0)
        {
            control.Play(Motion.PopIn(control), channel: nameof(Show));
        }

        control.Alpha = isShown ? 1 : 0;
    }

    private void ShowHintsAndShuffle(LevelData level, bool animate)
    {
        foreach (var control in (Node[])[view.ShuffleButton, view.HintCanvasGroup, view.HintCellButton])
        {
            Show(control, common.UserData.IsHintAndShuffleExplained(level), animate);
        }
    }

    private void Introduce(LevelData level)
    {
        var name = Texts.Level.Name.With(level.OverallIndex + 1);
        TextContent day = level.SavedData.PuzzleDate.ToString("M", localizer.Culture);
        var (title, place) = level.LevelKind switch
        {
            LevelKindEnum.DailyPuzzle => (Texts.Level.DailyPuzzle, day),
            LevelKindEnum.ExpertMode => (name, Texts.Level.ExpertMode),
            _ => (name, level.ChapterName),
        };
        view.Introduce(title, place, hasSecondRow: level.IsDailyPuzzle || eventManager.HasValue);
    }
}
