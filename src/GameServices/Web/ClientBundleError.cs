namespace Tavrel.GameServices;

/// <summary>The errors of an operation that has none of its own.</summary>
public enum GenericError
{
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

/// <summary>How a web-service operation failed, with the exception behind it when there is one.</summary>
public readonly record struct ClientBundleError<TError>(TError Error, Exception? InnerException) : IMaybeUnreachable
    where TError : struct, Enum
{
    public bool IsUnreachable => Debug.IsUnreachable(InnerException);

    public static ClientBundleError<TError> Create(TError error, Exception? innerException = null) => new(error, innerException);

    public override string ToString() => $"{nameof(Error)}: {Error} ({Error:D}), {nameof(InnerException)}: {InnerException}";
}
