namespace Foundation;

/// <summary>An event bus between features. A stream's own interface extends this one and is named after its meaning.</summary>
public interface IStream<T>
{
    Observable<T> Values { get; }
}

public static class StreamExtensions
{
    public static IDisposable Subscribe<T>(this IStream<T> stream, Action<T> onNext) => stream.Values.Subscribe(onNext);

    public static Task<T> NextAsync<T>(this IStream<T> stream, CancellationToken cancellationToken = default) =>
        stream.Values.NextAsync(cancellationToken);

    public static Observable<bool> WhereTrue(this Observable<bool> source) => source.Where(static value => value);

    public static Observable<bool> WhereFalse(this Observable<bool> source) => source.Where(static value => !value);
}
