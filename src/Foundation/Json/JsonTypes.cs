using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Foundation;

/// <summary>
/// Every type that the game reads or writes as JSON, described by the contexts that each assembly generates as it is built. Nothing
/// is described by reflection, which the published game does not have: a type that no context lists fails in the tests as it would
/// there. An assembly adds its context from a module initializer, so that it is in place before the assembly's first call.
/// </summary>
public static class JsonTypes
{
    private static readonly Lock Guard = new();
    private static IJsonTypeInfoResolver[] contexts = [FoundationJson.Default];

    /// <summary>Describes a type from the first context that lists it.</summary>
    public static IJsonTypeInfoResolver Resolver { get; } = new Chain();

    /// <summary>The defaults, for a call that needs no options of its own.</summary>
    public static JsonSerializerOptions Options { get; } = new() { TypeInfoResolver = Resolver };

    /// <summary>
    /// How <typeparamref name="T"/> is read and written with <paramref name="options"/>, whose resolver must be <see cref="Resolver"/>.
    /// Calls that take it need nothing at run time that the compiler cannot see; it throws for a type that no context lists.
    /// </summary>
    public static JsonTypeInfo<T> Of<T>(JsonSerializerOptions? options = null) => (JsonTypeInfo<T>)(options ?? Options).GetTypeInfo(typeof(T));

    public static void Add(IJsonTypeInfoResolver context)
    {
        lock (Guard)
        {
            contexts = [.. contexts, context];
        }
    }

    private sealed class Chain : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var context in contexts)
            {
                if (context.GetTypeInfo(type, options) is { } info)
                {
                    return info;
                }
            }

            return null;
        }
    }
}
