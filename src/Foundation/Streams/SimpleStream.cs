namespace Foundation;

/// <summary>A stream that passes through a source which its owner sets once. Early subscribers wait for it.</summary>
public class SimpleStream<T> : IStream<T>
{
    private readonly ReplaySubject<Observable<T>> source = new(1);
    private bool isSet;

    public virtual Observable<T> Values => field ??= source.Take(1).Switch().Do(value => StreamTraffic.Log(this, value));

    public void SetObservable(Observable<T> observable)
    {
        if (isSet)
        {
            throw new InvalidOperationException($"The source of {GetType().Name} is already set.");
        }

        isSet = true;
        source.OnNext(observable);
    }
}

/// <summary>Its subscribers share one subscription to the source, and see later values only.</summary>
public class SharedStream<T> : SimpleStream<T>
{
    public override Observable<T> Values => field ??= base.Values.Share();
}

/// <summary>Connects to its source at the first subscription, and gives late subscribers the last value.</summary>
public class RepeatableStream<T> : SimpleStream<T>, IDisposable
{
    private readonly ReplaySubject<T> last = new(1);
    private readonly SingleAssignmentDisposable connection = new();
    private bool isConnected;

    public override Observable<T> Values => field ??= Observable.Create<T>(observer =>
    {
        var subscription = last.Subscribe(observer.OnNext, observer.OnErrorResume, observer.OnCompleted);
        if (!isConnected)
        {
            isConnected = true;
            connection.Disposable = base.Values.Subscribe(last.OnNext, last.OnErrorResume, last.OnCompleted);
        }

        return subscription;
    });

    public virtual void Dispose() => connection.Dispose();
}
