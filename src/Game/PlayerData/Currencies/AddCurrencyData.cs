namespace PlayerData;

/// <summary>One flight of a currency to the wallet.</summary>
public sealed record AddCurrencyData(CurrencyType Currency, int Amount)
{
    /// <summary>How many icons fly.</summary>
    public int NbItems { get; init; } = Amount;

    /// <summary>Seconds between two icons.</summary>
    public float Delta { get; init; }

    /// <summary>Seconds that one icon is in the air.</summary>
    public float DurationForOneItem { get; init; }

    public TimeSpan AnimationDuration => TimeSpan.FromSeconds(NbItems == 0 ? 0 : DurationForOneItem + Delta * Math.Max(NbItems - 1, 0));
}
