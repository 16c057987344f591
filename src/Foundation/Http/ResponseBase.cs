using System.Text.Json.Serialization;

namespace Tavrel.Common.Net.Http.Models;

/// <summary>The envelope of every web-service answer.</summary>
public sealed record ResponseBase<TStatus, TResult>(
    [property: JsonPropertyName("s")] TStatus Status,
    [property: JsonPropertyName("r")] TResult? Result);
