using System.Text;

namespace Tavrel.Common.Net.Http;

public sealed record HttpRequestContext(HttpMethod Method, string Url, TimeSpan Timeout)
{
    private const string Json = "application/json";

    /// <summary>Set by name: one given twice keeps its last value.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public byte[] Body { get; init; } = [];

    public static HttpRequestContext Get(string url, TimeSpan timeout) => new(HttpMethod.Get, url, timeout);

    public static HttpRequestContext PostJson(
        string url,
        string body,
        TimeSpan timeout,
        IEnumerable<(string Name, string Value)>? headers = null,
        IEnumerable<(string Name, string Value)>? queryString = null) =>
        new(HttpMethod.Post, (queryString ?? []).Aggregate(url, AppendQuery), timeout)
        {
            Headers = [.. headers ?? [], ("Accept", Json), ("Content-Type", Json)],
            Body = Encoding.UTF8.GetBytes(body),
        };

    /// <summary>Safe to log: without query, headers or body.</summary>
    public override string ToString() => $"{Method} {Url.Split('?')[0]}";

    private static string AppendQuery(string url, (string Name, string Value) pair) =>
        $"{url}{(url.Contains('?') ? '&' : '?')}{Uri.EscapeDataString(pair.Name)}={Uri.EscapeDataString(pair.Value)}";
}

public sealed record HttpResponseContext(int StatusCode, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string GetBodyAsString() => Encoding.UTF8.GetString(Body);
}
