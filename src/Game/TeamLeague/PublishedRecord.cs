namespace TeamLeague;

/// <summary>A record that a controller publishes. A new observer hears the latest one at once, if one was published yet.</summary>
public interface IPublishedRecord<T>
{
    /// <summary>The default record until the first publish.</summary>
    T Value { get; }

    bool HasValue { get; }

    Observable<T> Values { get; }
}

public sealed class PublishedRecord<T> : IPublishedRecord<T>, IDisposable
{
    private readonly ReplaySubject<T> published = new(1);

    public T Value { get; private set; } = default!;

    public bool HasValue { get; private set; }

    public Observable<T> Values => published;

    /// <summary>Tells every observer, even when the record has not changed.</summary>
    public void Publish(T value)
    {
        (Value, HasValue) = (value, true);
        published.OnNext(value);
    }

    public void PublishIfDifferent(T value)
    {
        if (!HasValue || !EqualityComparer<T>.Default.Equals(Value, value))
        {
            Publish(value);
        }
    }

    public void Dispose() => published.Dispose();
}
