using Collections;
using EventManager.WordGame;

namespace Collectibles.Behaviours;

/// <summary>
/// The count of what waits in the collection, on the corner of the button that it is attached to: packs that the event currency
/// and the duplicate tokens can buy, and complete categories whose reward is still to be collected.
/// </summary>
public sealed class CollectionAlertBubbleBehaviour(Node button, bool dontShowOnOtherEvent = true) : Behaviour
{
    private readonly AlertDot stackObject = Kit.AlertDot().Hidden().AddTo(button);

    public IReadOnlyList<Node> ObjectsToShowWithAlert { get; init; } = [];

    public IReadOnlyList<Node> ObjectsToHideWithAlert { get; init; } = [];

    public void Init(
        ICurrencyUpdateStream currencyUpdateStream,
        ICollectibleCategoryRewardStream collectibleCategoryRewardStream,
        UserData userData,
        WordGameEventManager eventManager,
        CollectionGeneralConfiguration collectionConfiguration,
        CollectiblesController collectiblesController)
    {
        var collectionEvent = CollectionEvents.IsRunning(eventManager);

        // Between events the stocks are gone, whatever their last update said.
        Observable<int> Packs(CurrencyType currency, Func<int, int> count) => currencyUpdateStream.Values
            .Where(update => update.Type == currency)
            .CombineLatest(collectionEvent, (update, running) => running ? count(update.AccountBalance) : 0)
            .Prepend(0);

        var packs = Packs(CurrencyType.Event, balance =>
        {
            var cost = collectiblesController.RandomDrawCost;
            return userData.CollectionWelcomePackGiven ? Divide(balance, cost) : balance < 1 ? 0 : Divide(balance - 1, cost) + 1;
        });
        var duplicates = Packs(CurrencyType.EventAlt, balance => Divide(balance, collectionConfiguration.DuplicatesAmountForReward));
        var rewards = collectibleCategoryRewardStream.Values.Prepend((int)userData.CollectibleUnclaimedRewardCount)
            .CombineLatest(collectionEvent, (count, running) => running || !dontShowOnOtherEvent ? count : 0);
        packs.CombineLatest(duplicates, rewards, (a, b, c) => a + b + c)
            .Subscribe(sum => DisplayObjectsWithAlert(sum > 0, $"{sum}"))
            .AddTo(button.Lifetime);
    }

    public void DisplayObjectsWithAlert(bool show, string stackCount)
    {
        (stackObject.Active, stackObject.Label.Text) = (show, stackCount);
        foreach (var shown in ObjectsToShowWithAlert)
        {
            shown.Active = show;
        }

        foreach (var hidden in ObjectsToHideWithAlert)
        {
            hidden.Active = !show;
        }
    }

    // A price or threshold below 1 buys nothing rather than dividing by zero.
    private static int Divide(int balance, int price) => price < 1 ? 0 : balance / price;
}
