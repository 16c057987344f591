using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Server.Storage;
using Server.Users;

namespace Server.Http;

/// <summary>
/// The table of endpoints. Handlers run one at a time, each in a transaction, so they are plain synchronous code.
/// What a handler returns becomes the result of an Ok envelope.
/// </summary>
public sealed class Api(ServerOptions options, Database database, UserStore users)
{
    /// <summary>
    /// Null values are left out. A key that a request lacks reads as its default, so check texts with <see cref="Require"/>.
    /// Only the types that <see cref="ServerJson"/> lists are read or written.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        MaxDepth = 16,
        TypeInfoResolver = ServerJson.Default,
    };

    private const int DefaultMaxBodyBytes = 64 * 1024;
    private const int BodyBuffer = 16 << 10;

    /// <summary>How <typeparamref name="T"/> is read and written with <see cref="Json"/>.</summary>
    public static JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)Json.GetTypeInfo(typeof(T));

    private readonly Dictionary<string, Endpoint> endpoints = [];

    /// <summary>Sees every request first and may answer in the endpoint's place: the way to stage an outage.</summary>
    public Func<Request, Reply?>? Intercept { get; set; }

    /// <summary>A JSON call that anyone may make.</summary>
    public void Post<TBody>(string path, Func<TBody, object> handle) =>
        Map(HttpMethods.Post, path, request => Reply.Envelope(EnvelopeStatus.Ok, handle(Read<TBody>(request))));

    /// <summary>A JSON call that needs a user token; the handler gets the user it belongs to.</summary>
    public void Post<TBody>(string path, Func<User, TBody, object> handle) =>
        Map(HttpMethods.Post, path, request => Reply.Envelope(EnvelopeStatus.Ok, handle(Caller(request), Read<TBody>(request))));

    /// <summary>An endpoint outside the envelope convention: its failures are HTTP statuses.</summary>
    public void Raw(string method, string path, Func<Request, Reply> handle, int maxBodyBytes = DefaultMaxBodyBytes) =>
        endpoints.Add($"{method} {path}", new Endpoint(handle, maxBodyBytes, (statusCode, _) => Reply.Status(statusCode)));

    internal async Task HandleAsync(HttpContext context)
    {
        var reply = await AnswerAsync(context);
        if (reply == Reply.Never)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        if (reply == Reply.Never || reply == Reply.Dropped)
        {
            context.Abort();
            return;
        }

        context.Response.StatusCode = reply.StatusCode;
        context.Response.Headers.Date = options.Clock.GetUtcNow().ToString("R");
        if (reply.Body.Length > 0)
        {
            context.Response.ContentType = reply.ContentType;
            context.Response.ContentLength = reply.Body.Length;
            await context.Response.Body.WriteAsync(reply.Body);
        }
    }

    private static TBody Read<TBody>(Request request) =>
        JsonSerializer.Deserialize(request.Body.Length > 0 ? request.Body : "{}"u8, TypeOf<TBody>()) ?? throw new JsonException();

    private static async Task<Request> ReadAsync(HttpContext context, int maxBodyBytes)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBodyBytes;
        using var body = new MemoryStream();
        // The default buffer is a 128 KB array of the shared pool, which keeps one for each thread and core that has read a body:
        // a game's bodies are small, and a long sitting grew by a megabyte of them.
        await context.Request.Body.CopyToAsync(body, BodyBuffer, context.RequestAborted);
        return new Request(
            context.Request.Path,
            context.Request.Query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString()),
            context.Request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            body.ToArray());
    }

    private void Map(string method, string path, Func<Request, Reply> handle) =>
        endpoints.Add($"{method} {path}", new Endpoint(handle, DefaultMaxBodyBytes, (_, status) => Reply.Envelope(status)));

    private User Caller(Request request) =>
        users.FindByToken(request.Headers.GetValueOrDefault("Tavrel-UserToken")) ?? throw new RefusedException(EnvelopeStatus.UserNotFound);

    private async Task<Reply> AnswerAsync(HttpContext context)
    {
        var endpoint = endpoints.GetValueOrDefault($"{context.Request.Method} {context.Request.Path}") ?? Endpoint.Unknown;
        try
        {
            var request = await ReadAsync(context, endpoint.MaxBodyBytes);
            return Intercept?.Invoke(request) ?? database.InTransaction(() => endpoint.Handle(request));
        }
        catch (RefusedException refusal)
        {
            return endpoint.Fail(StatusCodes.Status400BadRequest, refusal.Status);
        }
        catch (JsonException)
        {
            return endpoint.Fail(StatusCodes.Status400BadRequest, EnvelopeStatus.InvalidParameter);
        }
        catch (BadHttpRequestException exception)
        {
            return endpoint.Fail(exception.StatusCode, EnvelopeStatus.InvalidParameter);
        }
        catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException
            || context.RequestAborted.IsCancellationRequested)
        {
            return Reply.Dropped;
        }
        catch (Exception exception)
        {
            options.LogError($"[Server] {context.Request.Path} failed: {exception}");
            return endpoint.Fail(StatusCodes.Status500InternalServerError, EnvelopeStatus.UnknownError);
        }
    }

    private sealed record Endpoint(Func<Request, Reply> Handle, int MaxBodyBytes, Func<int, EnvelopeStatus, Reply> Fail)
    {
        private static readonly Reply NotFound = Reply.Envelope(EnvelopeStatus.ResourceNotFound) with { StatusCode = 404 };

        public static Endpoint Unknown { get; } = new(_ => NotFound, DefaultMaxBodyBytes, (_, _) => NotFound);
    }
}
