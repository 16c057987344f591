namespace IAP.Streams;

/// <summary>One kind of news from the store. Subscribers hear it through the main thread's queue, never inside a store callback.</summary>
public sealed class StoreNotification<T>(FrameLoop loop, Action<T>? hearsFirst = null) : IStream<T> where T : class
{
    private readonly ReactiveProperty<T?> latest = new(null, equalityComparer: null);
    private readonly Subject<T> delivered = new();

    public ReadOnlyReactiveProperty<T?> Latest => latest;

    public Observable<T> Values => delivered;

    internal void Push(T value)
    {
        latest.Value = value;
        loop.Post(() =>
        {
            hearsFirst?.Invoke(value);
            delivered.OnNext(value);
        });
    }
}
