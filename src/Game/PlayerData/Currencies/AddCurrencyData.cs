namespace PlayerData;

/// <summary>One flight of a currency to the wallet. Without its two points nothing flies.</summary>
public sealed record AddCurrencyData(CurrencyType Currency, int Amount)
{
    public Node? StartPoint { get; init; }

    public Node? EndPoint { get; init; }

    /// <summary>The wallet that counts up as the icons arrive, when there is one.</summary>
    public Node? WalletValuePoint { get; init; }

    /// <summary>What flies, when it is not the currency's usual picture.</summary>
    public Picture? Icon { get; init; }

    /// <summary>How many icons fly.</summary>
    public int NbItems { get; init; } = Amount;

    /// <summary>Seconds between two icons.</summary>
    public float Delta { get; init; }

    /// <summary>Seconds that one icon is in the air.</summary>
    public float DurationForOneItem { get; init; }

    public TimeSpan AnimationDuration => TimeSpan.FromSeconds(NbItems == 0 ? 0 : DurationForOneItem + Delta * Math.Max(NbItems - 1, 0));
}

/// <summary>The tuning of one feature's flights: <paramref name="CoinsRatio"/> icons a coin, up to <paramref name="MaxCoins"/>.</summary>
public sealed record CurrencyFlight(int MaxCoins, float CoinsRatio, float Delta, float DurationPerItem)
{
    public AddCurrencyData Of(int amount, Node from, Node to, Node? wallet = null, CurrencyType currency = CurrencyType.Coins) =>
        new(currency, amount)
        {
            StartPoint = from,
            EndPoint = to,
            WalletValuePoint = wallet,
            NbItems = Math.Clamp((int)MathF.Ceiling(amount * CoinsRatio), 0, MaxCoins),
            Delta = Delta,
            DurationForOneItem = DurationPerItem,
        };
}
