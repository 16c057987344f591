namespace PlayerData;

/// <summary>One change of a balance. <paramref name="AccountBalance"/> is the balance after it.</summary>
/// <remarks>
/// A class, so that the many operators that follow the stream share the code that every stream of objects uses: as a struct, each
/// had code of its own to compile, all of it in the frame of a run's first coins.
/// </remarks>
public sealed record CurrencyUpdate(
    UpdateReason Reason,
    CurrencyType Type,
    int Amount,
    int VideoBonusAmount,
    int AccountBalance,
    long PurchasedTotal = 0)
{
    public int TotalAmount => Amount + VideoBonusAmount;
}

public interface ICurrencyUpdateStream : IStream<CurrencyUpdate>
{
    /// <summary>Sets the balance, in the profile too, and then tells the subscribers.</summary>
    void UpdateCurrency(CurrencyUpdate update);
}

public sealed class CurrencyUpdateStream(CurrencyBalances balances) : SubjectStream<CurrencyUpdate>, ICurrencyUpdateStream
{
    public void UpdateCurrency(CurrencyUpdate update)
    {
        balances.Apply(update);
        OnNext(update);
    }
}
