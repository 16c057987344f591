using static SDL.SDL3;

namespace Desktop;

/// <summary>Says in one line, fit for the player, why there is no window.</summary>
public sealed class DisplayException(string message) : Exception(message)
{
    public static void ThrowIf(bool failed, string what)
    {
        if (failed)
        {
            throw new DisplayException($"Cannot {what}: {SDL_GetError()}");
        }
    }
}
