using DailyPuzzle.Stars;
using Gameplay.Exposers;
using Hints;
using LevelScreen;

namespace Gameplay.Controllers;

/// <summary>
/// Teaches the game. On the main path a hand swipes the first level, the second is the player's own, and the third presents hint and
/// shuffle. In the first daily puzzle the hand swipes the starred word, and a popup then explains the stars.
/// </summary>
public sealed class TutorialController(
    CommonInjectables common,
    GameViewExposer view,
    Lazy<GameViewEntity> screen,
    IWordWritingStream wordWritingStream,
    HintShuffleExplanationPopupExposer hintShufflePopup,
    DailyPuzzleTutoEndedPopupExposer dailyTutorialEndedPopup) : AbstractController<TutorialController>
{
    /// <summary>Long enough for the last swipe to play out before the hand comes back.</summary>
    private const float PauseSeconds = 0.9f;

    private CancellationTokenSource? guidance;

    private UserData Profile => common.UserData;

    private LevelData Level => common.LevelDataLoadedStream.Current!;

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref guidance);
        base.Dispose();
    }

    protected override void InitializeController()
    {
        screen.Value.ReadyToOpen.Subscribe(_ => HideHand()).AddTo(Disposable);
        screen.Value.PlayStarted.Subscribe(Begin).AddTo(Disposable);
        wordWritingStream.Subscribe(isWriting =>
        {
            HideHand();
            if (!isWriting)
            {
                GuideAsync(PauseSeconds).Forget();
            }
        }).AddTo(Disposable);
        common.FoundWordStream.Values.Where(found => found.ValidationStatus == ValidationStatus.Valid).Subscribe(Follow).AddTo(Disposable);
    }

    private void Begin(LevelData level)
    {
        var step = Profile.TutorialStep(level).Value;
        if (Profile.IsStepByStepGame(level))
        {
            GuideAsync(delay: 0).Forget();
        }
        else if (level.IsDailyPuzzle && TutorialStatus.IsLastPureTutorial(level.LevelKind, step))
        {
            // The game was left between the first star and its explanation.
            ExplainStarsAsync(level, delay: 0).Forget();
        }
        else if (!level.IsDailyPuzzle && Profile.IsHintAndShuffleExplained(level) && !TutorialStatus.IsTutorialEnded(level.LevelKind, step))
        {
            ExplainHintAndShuffleAsync(level).Forget();
        }
    }

    private void Follow(FoundWordData found)
    {
        var level = Level;
        if (found.IsLast && level.IsDailyPuzzle)
        {
            Profile.DailyTutorialStep.Value = TutorialStatus.GetLastTutorialStep(level.LevelKind);
        }
        else if (found.IsLast)
        {
            Advance(level);
        }
        else if (level is { IsDailyPuzzle: true, IsComplete: false, SavedData.CollectedIncentivesCount: > 0 }
            && Profile.IsStepByStepGame(level))
        {
            Advance(level);
            ExplainStarsAsync(level, delay: 1.5f).Forget();
        }
    }

    private void Advance(LevelData level)
    {
        var step = Profile.TutorialStep(level);
        step.Value = TutorialStatus.NextTutorialStep(level.LevelKind, step.Value);
    }

    private async Task GuideAsync(float delay)
    {
        await common.Loop.Delay(delay, TokenHelper.ResetTokenSource(ref guidance));
        if (Level.IsComplete || !Profile.IsStepByStepGame(Level))
        {
            return;
        }

        var word = Level.GetNextIncentiveWord() ?? Level.WordsToFind.First();
        word.ForEach((index, cell) => Level.GetLetterComponent(cell).Highlight(index));
        view.TutorialHand.Show(view.GameRackExposer.PathOf(word.Text));
        view.TutorialCaption.Label.Text = Texts.Level.SwipeWord.With(word.Text);
        view.TutorialCaption.Active = true;
        view.TutorialCaption.Play(Motion.PopIn(view.TutorialCaption));
    }

    private void HideHand()
    {
        TokenHelper.DisposeTokenSource(ref guidance);
        view.TutorialHand.Hide();
        view.TutorialCaption.Active = false;
    }

    private async Task ExplainHintAndShuffleAsync(LevelData level)
    {
        await hintShufflePopup.Show();
        Advance(level);
        view.ShuffleButton.Play(Motion.Wiggle(view.ShuffleButton));
        view.HintButton.Play(Motion.Wiggle(view.HintButton));
    }

    private async Task ExplainStarsAsync(LevelData level, float delay)
    {
        using (common.NavigationBlockedStream.Block())
        {
            await common.Loop.Delay(delay, Lifetime);
        }

        await dailyTutorialEndedPopup.Show();
        Advance(level);
    }
}
