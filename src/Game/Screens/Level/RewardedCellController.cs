using Collections;
using EventManager.WordGame;
using Gameplay.Exposers;
using Hints;

namespace LevelScreen;

/// <summary>Between live events, lays a button on a cell of every fifth level that gives a collection card for a video.</summary>
public sealed class RewardedCellController(
    CommonInjectables common,
    GameViewExposer view,
    IUsedHintStream usedHintStream,
    WordGameEventManager eventManager,
    Lazy<CollectiblesController> collectibles,
    Random random) : AbstractController<RewardedCellController>
{
    private const int LevelsBetweenOffers = 5;

    private CellPosition? position;

    public void Offer(LevelData level)
    {
        var userData = common.UserData;
        var isDue = userData.CollectiblesUnlocked.Value
            && userData.HighestUnlockedLevel - userData.LastCollectionFromGameboard >= LevelsBetweenOffers;
        if (isDue && !level.IsDailyPuzzle && !eventManager.HasValue && GetRewardedHintPosition(level) is { } cell)
        {
            userData.LastCollectionFromGameboard = level.OverallIndex;
            position = cell;
            view.ShowRewardedImageCellButton(level.GetLetterComponent(cell));
        }
    }

    public void HideRewardedImageCellButton() => (position, view.RewardedImageCellButton.Active) = (null, false);

    protected override void InitializeController()
    {
        common.FoundWordStream.Values.AsUnitObservable().Merge(usedHintStream.Values.AsUnitObservable())
            .Where(_ => position is { } cell && common.LevelDataLoadedStream.Current!.IsCellRevealed(cell))
            .Subscribe(_ => HideRewardedImageCellButton())
            .AddTo(Disposable);
        view.RewardedImageCellButton.Clicked.Subscribe(_ => WatchAsync().Forget()).AddTo(Disposable);
    }

    private async Task WatchAsync()
    {
        HideRewardedImageCellButton();
        if (await common.RewardedVideos.WatchAsync(RewardedVideoPlacement.CollectionFromGameboard, cancellationToken: Lifetime))
        {
            var cards = collectibles.Value.UnlockCollectibles(count: 1, welcomePack: false);
            common.Container.Resolve<CollectionRandomUnlockPopupFlowEntity>()
                .DisplayRandomUnlockPopup(cards, cost: 0, CurrencyType.Event, UpdateReason.CollectibleFromGameboard);
        }
    }

    /// <summary>The first hidden cell of a word that has the fewest letters showing before it.</summary>
    private CellPosition? GetRewardedHintPosition(LevelData level) => level.WordsToFind
        .Where(word => !word.IsBounty)
        .Select(word => (Word: word, Revealed: word.Cells.TakeWhile(level.IsCellRevealed).Count()))
        .OrderBy(candidate => (candidate.Revealed, random.Next()))
        .Select(candidate => (CellPosition?)candidate.Word.CellAt(candidate.Revealed))
        .FirstOrDefault();
}
