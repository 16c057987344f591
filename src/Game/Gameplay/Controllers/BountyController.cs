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

    private void Pay(IReadOnlyList<CellPosition> cells)
    {
        foreach (var group in cells.GroupBy(ReasonOf))
        {
            var coins = group.Select(Level.GetLetterComponent).ToList();
            coins.ForEach(cell => cell.SetBounty(false));
            var flight = common.HeaderExposer.CoinFlight(FrontExposer.Standard, coins.Count, coins[coins.Count / 2]);
            common.UserData.SaveProgress(Level);
            common.CurrenciesCurrentValueController.AddTransaction(CurrencyType.Coins, group.Key, coins.Count, addCurrencyData: flight);
        }
    }

    private UpdateReason ReasonOf(CellPosition cell) => Level.PuzzleData.CodedWords.Any(word => word.IsBounty && word.Contains(cell))
        ? UpdateReason.BountyWord
        : UpdateReason.WateringCanBounty;
}
