using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace App;

internal static class JsonContexts
{
    /// <summary>Runs as the assembly loads, before any of its code can read or write JSON.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The contexts must be in place before the assembly's first call.")]
    internal static void Register()
    {
        JsonTypes.Add(SettingsJson.Default);
        JsonTypes.Add(GameJson.Default);
    }
}
