using System.Runtime.CompilerServices;

namespace Tavrel.GameServices;

internal static class Built
{
    /// <summary>For a builder's accessor, which is named in the failure when nothing has been built yet.</summary>
    public static T OrThrow<T>(T? service, [CallerMemberName] string name = "") where T : class =>
        service ?? throw new InvalidOperationException($"{name} is not initialized");
}
