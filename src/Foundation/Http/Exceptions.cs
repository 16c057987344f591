namespace Tavrel.Common.Net.Http.Exceptions;

/// <summary>The server answered HTTP 503.</summary>
public sealed class ServiceUnavailableException : Exception;

/// <summary>The server answered with an envelope whose status is an error.</summary>
public sealed class ResponseErrorException<TStatus>(TStatus status)
    : Exception($"Received error from server. Status: {status} ({status:D})") where TStatus : struct, Enum
{
    public TStatus Status { get; } = status;
}
