using static SDL.SDL3;

namespace Desktop;

/// <summary>Tells a player who started the game from a desktop, where standard error is seen by nobody, why it stops.</summary>
public static unsafe class MessageBox
{
    public static void ShowError(string message)
    {
        Console.Error.WriteLine($"Quillmoor: {message}");

        // It needs no window and no SDL_Init; where there is no display it fails, and standard error has said it all.
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Quillmoor", message, null);
    }
}
