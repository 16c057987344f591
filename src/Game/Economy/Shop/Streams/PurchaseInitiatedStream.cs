namespace Shop.Streams;

/// <summary>One event as each purchase starts.</summary>
public interface IPurchaseInitiatedStream : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class PurchaseInitiatedStream : SubjectStream<Unit>, IPurchaseInitiatedStream;
