using Sounds.Enums;

namespace Hints;

/// <summary>What a hint costs: one <paramref name="Item"/> when the player holds any, else <paramref name="Price"/> coins.</summary>
public sealed record HintOffer(CurrencyType Item, UpdateReason ItemReason, int Price, UpdateReason CoinsReason);

/// <summary>The way of every hint that has a button: it is charged only once it has revealed something.</summary>
public sealed class HintSeller(CommonInjectables common, IUsedHintStream usedHintStream, IBankruptcyStream bankruptcyStream)
{
    private CurrenciesCurrentValueController Wallet => common.CurrenciesCurrentValueController;

    public bool CanAfford(HintOffer offer) =>
        Wallet.IsTransactionPossible(offer.Item, -1) || Wallet.IsTransactionPossible(CurrencyType.Coins, -offer.Price);

    public bool CanAffordElseGoBankrupt(HintOffer offer)
    {
        var canAfford = CanAfford(offer);
        if (!canAfford)
        {
            bankruptcyStream.GoBankrupt(CurrencyType.Coins);
        }

        return canAfford;
    }

    public void Sell(HintOffer offer, LevelData level, HintRequestData request)
    {
        if (!usedHintStream.UseHints(level, request))
        {
            Debug.LogException(new InvalidOperationException($"Cannot use {offer.Item} {GameSaveSerializer.Encode(level.SavedData)}"));
            return;
        }

        if (!Wallet.TryTransaction(offer.Item, offer.ItemReason, -1)
            && !Wallet.TryTransaction(CurrencyType.Coins, offer.CoinsReason, -offer.Price))
        {
            Debug.LogException(new InvalidOperationException($"Cannot pay {offer.Item}"));
        }

        common.SfxController.PlaySfx(Sfx.WordHint);
    }
}
