namespace Gameplay.Helpers;

/// <summary>The 64-bit FNV-1a hash, which unlike the runtime's own is the same on every run.</summary>
public static class Fnv
{
    public static ulong Hash(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037;
        foreach (var value in bytes)
        {
            hash = (hash ^ value) * 1099511628211;
        }

        return hash;
    }
}
