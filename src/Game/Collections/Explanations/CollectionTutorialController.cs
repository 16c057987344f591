using EventManager.WordGame;
using Leaderboard.Streams;
using LevelScreen;

namespace Collections;

/// <summary>
/// The board's share of the collection's tutorial, during a collection event: it points out the cells that hold the event's currency
/// and, once they are collected, leads to the collection. The collection screen shows the last step.
/// </summary>
public sealed class CollectionTutorialController(
    CommonInjectables common,
    GameViewEntity screen,
    Lazy<IEnumerable<ViewEntity>> screens,
    WordGameEventManager eventManager,
    ILastLevelIncentiveGained lastLevelIncentiveGained,
    CollectionExplanationStep0PopupFlowEntity step0,
    CollectionExplanationStep1PopupFlowEntity step1) : AbstractController<CollectionTutorialController>
{
    private const long CellsStep = 0;
    private const long WalletStep = 100;

    /// <summary>Long enough for the currency to reach its wallet.</summary>
    private const float FlightSeconds = 1.4f;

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
                // The currency came with the last word of the level before.
                LeadToCollectionAsync(delay: 0).Forget();
            }
        }).AddTo(Disposable);
        lastLevelIncentiveGained.Values
            .Where(_ => IsDue(WalletStep, common.LevelDataLoadedStream.Current!))
            .Subscribe(_ => LeadToCollectionAsync(FlightSeconds).Forget())
            .AddTo(Disposable);
    }

    private bool IsDue(long step, LevelData level) => common.UserData.CollectionTutorialStep == step
        && eventManager.CurrentType == WordGameEventType.Collection
        && level is { IsDailyPuzzle: false, IsComplete: false };

    private void Advance() => common.UserData.CollectionTutorialStep =
        TutorialStatus.NextTutorialStep(LevelKindEnum.Main, common.UserData.CollectionTutorialStep, collection: true);

    private async Task LeadToCollectionAsync(float delay)
    {
        using (common.NavigationBlockedStream.Block())
        {
            await common.Loop.Delay(delay, Lifetime);
        }

        await step1.DisplayPopup().NextAsync(Lifetime);
        Advance();
        screens.Value.LastOrDefault(other => other.Id == ViewEntityId.Collection)?.GoTo();
    }
}
