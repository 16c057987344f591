using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tests;

/// <summary>For JSON that a test writes or reads itself, anonymous objects included, which no context of the game lists.</summary>
internal static class TestJson
{
    public static JsonSerializerOptions Options { get; } = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
