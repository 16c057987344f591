using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>A value that may be absent. The default is the absent one.</summary>
public readonly record struct Optional<T>
{
    private readonly T value;

    internal Optional(T value) => (this.value, HasValue) = (value, true);

    public bool HasValue { get; }

    public T Value => GetValueOrThrow(static () => new InvalidOperationException("Optional is Empty"));

    public bool TryGetValue([MaybeNullWhen(false)] out T value)
    {
        value = this.value;
        return HasValue;
    }

    public T? GetValueOrDefault() => value;

    public T GetValueOrDefault(T fallback) => HasValue ? value : fallback;

    public T GetValueOrThrow(Func<Exception> exceptionSupplier) => HasValue ? value : throw exceptionSupplier();

    public override string ToString() => HasValue ? $"{value}" : "Optional is Empty";
}

public static class Optionals
{
    public static Optional<T> Of<T>(T val) => val is null ? throw new ArgumentNullException(nameof(val)) : new Optional<T>(val);

    public static Optional<T> OfNullable<T>(T? value) => value is null ? default : new Optional<T>(value);

    public static Optional<T> Empty<T>() => default;
}

public static class OptionalEnumerableExtension
{
    public static Optional<T> FirstOptional<T>(this IEnumerable<T> sequence, Func<T, bool> predicate) =>
        sequence.Where(predicate).Select(Optionals.OfNullable).FirstOrDefault();
}
