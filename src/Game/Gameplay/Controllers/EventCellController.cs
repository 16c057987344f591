using EventManager.WordGame;
using Leaderboard.Streams;

namespace Gameplay.Controllers;

public interface ILevelDataLoader
{
    /// <summary>Puts the running live event's currency on a word of a main or expert level, once for each level.</summary>
    void DrawClovers(LevelData level);
}

/// <summary>The cells that pay a live event's currency, one unit each. Between events they neither show nor pay.</summary>
public sealed class EventCellController(
    CommonInjectables common,
    WordGameEventManager eventManager,
    ILastLevelIncentiveGained lastLevelIncentiveGained,
    Random random) : AbstractController<EventCellController>, ILevelDataLoader
{
    private WordGameEventThemeData Look => eventManager.ThemeData.CurrentValue;

    /// <summary>The running event's currency, as its wallet shows it.</summary>
    private Picture? Icon => Look.Icon ?? common.HeaderExposer.EventWalletIcon.Picture;

    public void DrawClovers(LevelData level)
    {
        if (level.IsDailyPuzzle)
        {
            return;
        }

        var cells = level.SavedData.IncentiveCells;
        var words = level.WordsToFind.Where(word => !word.IsBounty).ToList();
        if (eventManager.HasValue && cells is [] && words is not [] && common.UserData.HighestLevelIncentiveTaken == 0)
        {
            cells.AddRange(words[random.Next(words.Count)].Cells.Where(cell => !level.IsCellRevealed(cell)));
            common.UserData.SaveProgress(level);
        }

        cells.ForEach(cell => level.GetLetterComponent(cell).EnableIcons(eventManager.HasValue ? Icon : null));
    }

    protected override void InitializeController() =>
        common.FoundWordStream.Values.Where(found => found.ValidationStatus == ValidationStatus.Valid).Subscribe(Collect).AddTo(Disposable);

    private void Collect(FoundWordData found)
    {
        if (common.LevelDataLoadedStream.Current is not { IsDailyPuzzle: false, SavedData: var save } level)
        {
            return;
        }

        var cells = found.Word!.Cells.Where(save.IncentiveCells.Remove).Select(level.GetLetterComponent).ToList();
        cells.ForEach(cell => cell.EnableIcons(null));
        if (cells is [] || !eventManager.HasValue)
        {
            return;
        }

        // Once the level is complete, the flag is already the next level's.
        save.CollectedIncentivesCount += cells.Count;
        common.UserData.HighestLevelIncentiveTaken = level.IsComplete ? 0 : 1;
        common.UserData.SaveProgress(level);
        var header = common.HeaderExposer;
        var flight = (Look.AddCurrencyAnimationBehaviour ?? FrontExposer.Standard).Of(
            cells.Count, cells[cells.Count / 2], header.EventWalletButton.Pivot, header.EventWalletValue, CurrencyType.Event);
        common.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Event, UpdateReason.IncentiveCell, cells.Count, addCurrencyData: flight with { Icon = Icon });
        if (save.IncentiveCells is [])
        {
            lastLevelIncentiveGained.OnNext(Unit.Default);
        }
    }
}
