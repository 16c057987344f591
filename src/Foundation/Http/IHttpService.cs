using Tavrel.Common.Net.Http.Exceptions;

namespace Tavrel.Common.Net.Http;

public interface IHttpService
{
    /// <summary>How far the server's clock was ahead of ours at its last answer.</summary>
    TimeSpan ServerTimeOffset { get; }

    /// <summary>Sends the request once. Every failure is logged before it is raised.</summary>
    /// <exception cref="TimeoutException">The request's time-out passed.</exception>
    /// <exception cref="OperationCanceledException">The caller cancelled, and only then.</exception>
    /// <exception cref="ServiceUnavailableException">The server answered 503.</exception>
    /// <exception cref="HttpRequestException">Any other error status, which it carries, or no connection.</exception>
    Task<HttpResponseContext> SendAsync(HttpRequestContext request, CancellationToken cancellationToken = default);
}
