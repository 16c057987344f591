using Gameplay.Behaviours;
using Hints;

namespace Gameplay.Controllers;

/// <summary>Pays one coin for each bounty cell revealed.</summary>
public sealed class BountyController(CommonInjectables common, IUsedHintStream usedHintStream) : AbstractController<BountyController>
{
    private LevelData Level => common.LevelDataLoadedStream.Current!;

    protected override void InitializeController()
    {
        usedHintStream.Subscribe(hint => Pay(hint.BountyCells)).AddTo(Disposable);
        common.FoundWordStream.Values
            .Where(found => found.ValidationStatus == ValidationStatus.Valid)
            .Subscribe(found => Pay([.. found.Word!.Cells.Where(Level.SavedData.BountyCells.Remove)]))
            .AddTo(Disposable);
    }

    /// <summary>Cells of a bounty word and cells that a watering can made pay are two transactions, the first cell's first.</summary>
    private void Pay(IReadOnlyList<CellPosition> cells)
    {
        if (cells.Count > 0)
        {
            var firstInBountyWord = IsInBountyWord(cells[0]);
            Pay(cells, firstInBountyWord);
            Pay(cells, !firstInBountyWord);
        }
    }

    private void Pay(IReadOnlyList<CellPosition> cells, bool inBountyWord)
    {
        var coins = new List<GameboardLetterComponent>();
        foreach (var cell in cells)
        {
            if (IsInBountyWord(cell) == inBountyWord)
            {
                coins.Add(Level.GetLetterComponent(cell));
            }
        }

        if (coins.Count > 0)
        {
            coins.ForEach(cell => cell.SetBounty(false));
            var flight = common.HeaderExposer.CoinFlight(FrontExposer.Standard, coins.Count, coins[coins.Count / 2]);
            common.UserData.SaveProgress(Level);
            var reason = inBountyWord ? UpdateReason.BountyWord : UpdateReason.WateringCanBounty;
            common.CurrenciesCurrentValueController.AddTransaction(CurrencyType.Coins, reason, coins.Count, addCurrencyData: flight);
        }
    }

    private bool IsInBountyWord(CellPosition cell) => Level.PuzzleData.CodedWords.Any(word => word.IsBounty && word.Contains(cell));
}
