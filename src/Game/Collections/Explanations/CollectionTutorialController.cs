using EventManager.WordGame;
using LevelScreen;

namespace Collections;

/// <summary>
/// The board's share of the collection's tutorial, during a collection event: it points out the cells that hold the event's currency
/// and, once some have been collected, leads to the collection at the start of the next level, so that it never stands over a board
/// that the player is swiping. The collection screen shows the last step.
/// </summary>
public sealed class CollectionTutorialController(
    CommonInjectables common,
    GameViewEntity screen,
    Lazy<IEnumerable<ViewEntity>> screens,
    WordGameEventManager eventManager,
    CollectionExplanationStep0PopupFlowEntity step0,
    CollectionExplanationStep1PopupFlowEntity step1) : AbstractController<CollectionTutorialController>
{
    private const long CellsStep = 0;
    private const long WalletStep = 100;

    private bool HasCurrency => common.CurrenciesCurrentValueController.GetCurrencyCurrentValue(CurrencyType.Event).CurrentValue > 0;

    protected override void InitializeController()
    {
        screen.Opened.Subscribe(level =>
        {
            if (IsDue(CellsStep, level) && level.SavedData.IncentiveCells.Count > 0)
            {
                step0.DisplayPopup(level).Take(1).Subscribe(_ => Advance()).AddTo(Disposable);
            }
            else if (IsDue(WalletStep, level) && HasCurrency)
            {
                LeadToCollectionAsync().Forget();
            }
        }).AddTo(Disposable);
    }

    private bool IsDue(long step, LevelData level) => common.UserData.CollectionTutorialStep == step
        && eventManager.CurrentType == WordGameEventType.Collection
        && level is { IsDailyPuzzle: false, IsComplete: false };

    private void Advance() => common.UserData.CollectionTutorialStep =
        TutorialStatus.NextTutorialStep(LevelKindEnum.Main, common.UserData.CollectionTutorialStep, collection: true);

    private async Task LeadToCollectionAsync()
    {
        await step1.DisplayPopup().NextAsync(Lifetime);
        Advance();
        screens.Value.LastOrDefault(other => other.Id == ViewEntityId.Collection)?.GoTo();
    }
}
