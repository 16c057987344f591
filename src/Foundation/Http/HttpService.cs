using System.Globalization;
using System.Net;
using Platform.Network;
using Tavrel.Common.Net.Http.Exceptions;

namespace Tavrel.Common.Net.Http;

public sealed class HttpService(FrameLoop loop, INetwork network) : IHttpService, IDisposable
{
    private const string Tag = "[COMMON_NET_HTTP] ";

    // Made on first use, off the main thread. A system proxy must not get between the game and its own server.
    private readonly Lazy<HttpClient> localClient = new(() => CreateClient(useProxy: false));
    private readonly Lazy<HttpClient> remoteClient = new(() => CreateClient(useProxy: true));

    public TimeSpan ServerTimeOffset { get; private set; }

    /// <summary>Off for a caller that retries often and reports failures in its own way.</summary>
    public bool LogsFailures { get; init; } = true;

    public async Task<HttpResponseContext> SendAsync(HttpRequestContext request, CancellationToken cancellationToken = default)
    {
        try
        {
            var response = await SendInTimeAsync(request, cancellationToken);
            if (DateTimeOffset.TryParse(response.Headers.GetValueOrDefault("Date"), CultureInfo.InvariantCulture, out var serverTime))
            {
                ServerTimeOffset = serverTime.UtcDateTime - loop.WallClock.UtcNow;
            }

            return response;
        }
        catch (Exception exception) when (LogsFailures)
        {
            // Being offline is no fault of the game's, so it is no error line.
            loop.Log.Warning($"{Tag}{request}: {exception.GetType().Name}: {exception.Message}");
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var client in new[] { localClient, remoteClient }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static HttpRequestMessage ToMessage(HttpRequestContext request)
    {
        var content = request.Method == HttpMethod.Get ? null : new ByteArrayContent(request.Body);
        var message = new HttpRequestMessage(request.Method, request.Url) { Content = content };
        foreach (var (name, value) in request.Headers.Reverse().DistinctBy(header => header.Name, StringComparer.OrdinalIgnoreCase))
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new HttpRequestException($"The header {name} holds a line break.");
            }

            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private async Task<HttpResponseContext> SendInTimeAsync(HttpRequestContext request, CancellationToken cancellationToken)
    {
        if (network.Reachability == NetworkReachability.NotReachable)
        {
            await loop.NextFrame(cancellationToken);
            throw new HttpRequestException(HttpRequestError.ConnectionError, "There is no network.");
        }

        using var timeout = new CancellationTokenSource(request.Timeout, loop.UnscaledTime);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellationToken);
        try
        {
            var response = await loop.RunInBackground(() => ExchangeAsync(request, either.Token));
            cancellationToken.ThrowIfCancellationRequested();
            return response;
        }
        catch (Exception) when (either.IsCancellationRequested)
        {
            cancellationToken.ThrowIfCancellationRequested();
            throw new TimeoutException($"No answer within {request.Timeout.TotalSeconds} s.");
        }
    }

    private async Task<HttpResponseContext> ExchangeAsync(HttpRequestContext request, CancellationToken cancellationToken)
    {
        using var message = ToMessage(request);
        var client = message.RequestUri is { IsAbsoluteUri: true, IsLoopback: true } ? localClient : remoteClient;
        using var response = await client.Value.SendAsync(message, cancellationToken);
        if (response.StatusCode == HttpStatusCode.ServiceUnavailable)
        {
            throw new ServiceUnavailableException();
        }

        response.EnsureSuccessStatusCode();
        var headers = response.Headers.Concat(response.Content.Headers)
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        return new HttpResponseContext((int)response.StatusCode, headers, await response.Content.ReadAsByteArrayAsync(cancellationToken));
    }
}
