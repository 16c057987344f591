using Gameplay.Behaviours;
using Gameplay.Exposers;
using LevelScreen;
using Sounds.Enums;

namespace DailyPuzzle.Stars;

/// <summary>Keeps one star on a daily puzzle. Finding its word collects it, and it moves on to another word.</summary>
public sealed class StarCellController(
    CommonInjectables common,
    GameViewExposer view,
    Lazy<GameViewEntity> screen,
    DailyPuzzleSettings settings,
    Random random) : AbstractController<StarCellController>
{
    private DailyPuzzleProgressBarBehaviour Gauge => view.DailyPuzzleProgressBarBehaviour;

    protected override void InitializeController()
    {
        screen.Value.ReadyToOpen.Subscribe(SetUp).AddTo(Disposable);
        common.FoundWordStream.Values.Where(found => found.ValidationStatus == ValidationStatus.Valid).Subscribe(Collect).AddTo(Disposable);
    }

    private static float FillOf(LevelData level) => (float)level.SavedData.CollectedIncentivesCount / level.PuzzleData.CodedWords.Count;

    private void SetUp(LevelData level)
    {
        if (!level.IsDailyPuzzle)
        {
            Gauge.Hide();
            return;
        }

        Gauge.Show(settings, level.PuzzleData.CodedWords.Count);
        Gauge.SetFillAmount(FillOf(level));
        if (level.SavedData.IncentiveCells is [])
        {
            PlaceStar(level);
        }
    }

    /// <summary>Where it can, the star takes a hidden cell that points to one word alone, and holds no coin.</summary>
    private void PlaceStar(LevelData level)
    {
        var cells = level.WordsToFind.SelectMany(word => word.Cells).CountBy(cell => cell).ToArray();
        random.Shuffle(cells);
        foreach (var (cell, _) in cells.OrderBy(cell => (level.IsCellRevealed(cell.Key), cell.Value, level.IsBountyCell(cell.Key))).Take(1))
        {
            level.SavedData.IncentiveCells.Add(cell);
            level.GetLetterComponent(cell).EnableIcons(Art.Star);
        }

        common.UserData.SaveProgress(level);
    }

    private void Collect(FoundWordData found)
    {
        if (common.LevelDataLoadedStream.Current is not { IsDailyPuzzle: true, SavedData.IncentiveCells: [var star] } level
            || !found.Word!.Contains(star))
        {
            return;
        }

        // Crossing words that the starred word completes count with it: the star could never visit them.
        var discovered = level.SavedData.DiscoveredWords;
        level.SavedData.CollectedIncentivesCount += discovered.Count - discovered.IndexOf((byte)level.PuzzleData.IndexOf(found.CodedWord));
        level.SavedData.IncentiveCells.Clear();
        Fly(level.GetLetterComponent(star), level);
        PlaceStar(level);
    }

    private void Fly(GameboardLetterComponent cell, LevelData level)
    {
        cell.EnableIcons(null);
        var flight = new AddStarAnimationBehaviour(new AddStarData(cell, Gauge.CurrentStepRectTransform)).AddTo(view.Effects);
        flight.PlayAnimation(arrived: () =>
        {
            common.SfxController.PlaySfx(Sfx.AddStar);
            Gauge.SmoothSetFillAmount(FillOf(level));
        });
    }
}
