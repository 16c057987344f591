using Gameplay.Behaviours;
using Gameplay.Exposers;
using Hints;
using Sounds.Enums;

namespace Gameplay.Controllers;

/// <summary>Sets up the board for each level, shows found words and hints on it, and announces the level complete.</summary>
public sealed class GameboardController(
    CommonInjectables common,
    GameViewExposer view,
    IUsedHintStream usedHintStream,
    ILevelCompleteLauncherStream levelCompleteStream,
    PlayRewardAnimationStream playRewardAnimationStream,
    BoardLayoutSettings layoutSettings,
    Stage stage) : AbstractController<GameboardController>
{
    private const float CelebrationSeconds = 1;

    private CancellationTokenSource? levelLifetime;

    public Observable<BoardLetterData> CellPressed =>
        view.BoardContainer.CellPressed.Select(cell => Level.HintData.GameboardLettersData[cell]);

    private LevelData Level => common.LevelDataLoadedStream.Current!;

    /// <summary>Lifts the level view over the header, which then takes no presses, or puts it back.</summary>
    public void SwapHeaderAndGameCamera(bool gameFront)
    {
        var (game, header) = (view.OverlayCamera, common.HeaderExposer.OverlayCamera);
        CameraStackUtils.SetFromCameraToFront(stage.BaseCamera, gameFront ? game : header, gameFront ? header : game);
        common.HeaderExposer.ToggleRaycasterEnabled(!gameFront);
    }

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref levelLifetime);
        base.Dispose();
    }

    protected override void InitializeController()
    {
        common.LevelDataLoadedStream.Subscribe(SetUp).AddTo(Disposable);
        common.FoundWordStream.Subscribe(ShowWord).AddTo(Disposable);
        usedHintStream.Subscribe(ShowHints).AddTo(Disposable);
    }

    private void SetUp(LevelData level)
    {
        TokenHelper.ResetTokenSource(ref levelLifetime);
        view.BoardContainer.Show(level, layoutSettings);
        foreach (var (cell, letter) in level.HintData.GameboardLettersData)
        {
            var component = letter.LetterComponent;
            component.State = level.FoundWords.Any(word => word.Contains(cell)) ? CellState.Complete : CellState.Base;
            component.SetBounty(level.IsBountyCell(cell));
        }

        var previewKey = level.IsDailyPuzzle ? "dailyPuzzle_initial_preview_percent" : "game_initial_preview_percent";
        usedHintStream.SetupHints(level, common.Config.GetInt(previewKey));
    }

    private void ShowHints(UsedHintData hint)
    {
        foreach (var cell in hint.RevealedCellsPositions.Select(Level.GetLetterComponent))
        {
            cell.Reveal();
            if (hint.Reason == UsedHintReason.UseHint)
            {
                view.Effects.Sparkle(cell, 10);
            }
        }
    }

    private void ShowWord(FoundWordData found)
    {
        if (found is { ValidationStatus: ValidationStatus.Valid, Word: { } word })
        {
            CompleteAsync(Level, word, found, levelLifetime!.Token).Forget();
        }
        else if (found.ValidationStatus == ValidationStatus.DuplicateValid)
        {
            found.Word!.ForEach((index, cell) => Level.GetLetterComponent(cell).Pulse(index * GameboardLetterComponent.Stagger));
        }
    }

    private async Task CompleteAsync(LevelData level, PuzzleData.Word word, FoundWordData found, CancellationToken token)
    {
        // Asked now, since the tutorial may move on while the letters fly.
        var deservesPraise = !common.UserData.IsStepByStepGame(level);
        await Task.WhenAll(word.Cells.Select((cell, index) => LandAsync(level.GetLetterComponent(cell), index)));
        if (found.IsLast)
        {
            await CelebrateAsync(token);
            levelCompleteStream.OnNext(new EndOfGameData(level));

            // What the level churned through goes back once its end screen is still, where nobody waits for a frame.
            common.Loop.GivesBackMemoryAtRest = true;
        }
        else if (deservesPraise)
        {
            playRewardAnimationStream.OnNext(Unit.Default);
        }

        async Task LandAsync(GameboardLetterComponent cell, int index)
        {
            var delay = index * GameboardLetterComponent.Stagger;
            await (found.DiscoveredByHint
                ? common.Loop.Delay(BoardEffects.FlightSeconds + delay, token)
                : view.Effects.FlyLetterAsync(view.GameRackExposer.PreviewPoint(index, word.Text.Length), cell, delay, token));
            cell.Complete();
            view.Effects.Sparkle(cell, 4);
        }
    }

    private Task CelebrateAsync(CancellationToken token)
    {
        common.SfxController.PlaySfx(Sfx.JingleWin);
        view.Effects.ThrowConfetti(view.GameRackExposer.PreviewRoot);
        foreach (var cell in view.BoardContainer.Cells.Values)
        {
            cell.State = CellState.Complete;
            cell.Pulse(0.1f + (view.BoardContainer.WavePhase(cell) * 0.6f));
        }

        return common.Loop.Delay(CelebrationSeconds, token);
    }
}
