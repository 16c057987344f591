namespace Foundation;

/// <summary>A stream that its owner pushes to. Subscribers see later values only.</summary>
public class SubjectStream<T> : IStream<T>
{
    private readonly Subject<T> subject = new();

    public virtual Observable<T> Values => subject;

    public virtual void OnNext(T value)
    {
        StreamTraffic.Log(this, value);
        subject.OnNext(value);
    }

    public void OnError(Exception error) => subject.OnCompleted(error);

    public void OnCompleted() => subject.OnCompleted();
}

/// <summary>A stream that its owner pushes to. A new subscriber receives the latest value at once.</summary>
public class ReplayLastSubjectStream<T> : IStream<T>
{
    private readonly ReplaySubject<T> subject = new(1);

    public Observable<T> Values => subject;

    /// <summary>The default of <typeparamref name="T"/> before the first value.</summary>
    public T? Latest { get; private set; }

    public void OnNext(T value)
    {
        StreamTraffic.Log(this, value);
        Latest = value;
        subject.OnNext(value);
    }
}

internal static class StreamTraffic
{
    public static void Log<T>(IStream<T> stream, T value)
    {
        if (Debug.IsDebugBuild)
        {
            Debug.Log($"[{stream.GetType().Name}] {value}");
        }
    }
}
