using System.Globalization;
using Tavrel.Common.Net.Http.Exceptions;

namespace Tavrel.GameServices;

/// <summary>Makes the errors of one enumeration from exceptions, and from the statuses and errors of the layers below.</summary>
public static class Errors<TError> where TError : struct, Enum
{
    public static TError UserNotEligible { get; } = Enum.Parse<TError>(nameof(UserNotEligible));

    public static TError ServiceUnavailable { get; } = Enum.Parse<TError>(nameof(ServiceUnavailable));

    public static TError InnerException { get; } = Enum.Parse<TError>(nameof(InnerException));

    public static Result<ClientBundleError<TError>> None => Result<ClientBundleError<TError>>.Ok();

    /// <summary>The error of the same name, since like-named codes differ in number. A code without one raises "Unknown".</summary>
    public static ClientBundleError<TError> Like<TCode>(TCode code) where TCode : struct, Enum =>
        Enum.TryParse<TError>(Enum.GetName(code), out var error) ? Errors.Of(error) : throw Errors.Unknown(code);

    /// <summary>The same, keeping the exception behind the error.</summary>
    public static ClientBundleError<TError> Like<TCode>(ClientBundleError<TCode> error) where TCode : struct, Enum =>
        Like(error.Error) with { InnerException = error.InnerException };

    /// <summary>Success for the status <c>Ok</c>, which is 1 everywhere; else the like-named error.</summary>
    public static Result<ClientBundleError<TError>> UnlessOk<TStatus>(TStatus status) where TStatus : struct, Enum =>
        Convert.ToInt32(status, CultureInfo.InvariantCulture) == 1 ? None : Like(status);

    /// <summary>Runs an operation that needs no guard, turning what it throws into 998 or 999.</summary>
    public static async Task<Result<ClientBundleError<TError>>> CatchAsync(Func<Task<Result<ClientBundleError<TError>>>> operation)
    {
        try
        {
            return await operation();
        }
        catch (Exception exception)
        {
            return Errors.Of(exception is ServiceUnavailableException ? ServiceUnavailable : InnerException, exception);
        }
    }
}

public static class Errors
{
    public static ClientBundleError<TError> Of<TError>(TError error, Exception? innerException = null) where TError : struct, Enum =>
        new(error, innerException);

    public static ArgumentException Unknown<TCode>(TCode code) where TCode : struct, Enum => new($"Unknown {typeof(TCode).Name}: {code}");
}
