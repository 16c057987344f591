using EventManager.WordGame;

namespace PlayerData;

public interface IAnimateAddCurrencyStream : IStream<AddCurrencyData>
{
    /// <summary>Plays a flight to the wallet. No balance changes.</summary>
    void AnimateCurrency(AddCurrencyData data);
}

public sealed class AnimateAddCurrencyStream : SubjectStream<AddCurrencyData>, IAnimateAddCurrencyStream
{
    public void AnimateCurrency(AddCurrencyData data) => OnNext(data);
}

public readonly record struct BankruptcyEvent(CurrencyType Currency);

/// <summary>One event each time the player lacks the currency for a payment.</summary>
public interface IBankruptcyStream : IStream<BankruptcyEvent>
{
    void GoBankrupt(CurrencyType currency);
}

public sealed class BankruptcyStream : SubjectStream<BankruptcyEvent>, IBankruptcyStream
{
    public void GoBankrupt(CurrencyType currency) => OnNext(new BankruptcyEvent(currency));
}

/// <summary>One change of the gauge of a live event's currency.</summary>
public readonly record struct SoftCurrency(
    CurrencyType Currency,
    WordGameEventTheme Theme,
    WordGameEventType EventType,
    int Amount,
    int MaxGauge);

public interface ISoftCurrencyStream : IStream<SoftCurrency>;

public sealed class SoftCurrencyStream : SubjectStream<SoftCurrency>, ISoftCurrencyStream;
