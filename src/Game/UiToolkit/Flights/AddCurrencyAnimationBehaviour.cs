namespace Animations;

/// <summary>Plays every flight of the game on the front layer, and tells the wallet it is bound for as each icon lands.</summary>
public sealed class AddCurrencyAnimationBehaviour(IAnimateAddCurrencyStream flights, FrontExposer front, Stage stage) : AbstractController
{
    protected override void InitializeController() => flights.Subscribe(Play).AddTo(Disposable);

    private void Play(AddCurrencyData data)
    {
        if (data is not { StartPoint: not null, EndPoint: not null, NbItems: > 0 })
        {
            return;
        }

        // Each flight has a layer of its own, so that several can be in the air.
        var layer = new Node().Fill().AddTo(front.AddCoinsAnimationParent);
        var config = new AddCurrencyConfig(data.NbItems, data.Delta, data.DurationForOneItem);
        var picture = data.Icon ?? Kit.PictureOf(data.Currency);
        var asset = new AddCurrencyAsset(layer, data.StartPoint, data.EndPoint, () => new CurrencyPrefabBehaviour(picture), config);
        var timeline = new Timeline().Track(new AddCurrencyPlayableBehaviour(asset, stage.Sparkle).AddTo(layer.Lifetime));
        if (WalletBehaviour.Around(data.WalletValuePoint ?? data.EndPoint) is { } wallet && wallet.Currency == data.Currency)
        {
            long awaited = wallet.Await(data.Amount);
            for (var item = 0; item < config.NbItems; item++)
            {
                var share = (int)((awaited * (item + 1) / config.NbItems) - (awaited * item / config.NbItems));
                timeline.Signal(config.ArrivalOf(item), () => wallet.Receive(share));
            }
        }

        layer.Play(timeline.Signal(config.Duration, layer.Destroy));
    }
}
