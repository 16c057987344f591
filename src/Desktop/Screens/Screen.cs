using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Desktop.Screens;

/// <summary>A native window, hidden at first, and a way to draw into it.</summary>
public abstract unsafe class Screen(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    /// <summary>What does the drawing, for the log.</summary>
    public abstract string Renderer { get; }

    /// <summary>True when showing a frame waits for the display, which then sets the pace.</summary>
    public virtual bool WaitsForDisplay => false;

    public Size PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new Size(width, height);
        }
    }

    public static Screen Open(Size size, bool software) => (software ? null : GlScreen.TryOpen(size)) ?? (Screen)SoftwareScreen.Open(size);

    /// <summary>Draws what has changed on the stage, or all of it, and shows it.</summary>
    public abstract void Show(Stage stage);

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(Size size, SDL_WindowFlags flags = 0) => SDL_CreateWindow(
        "Quillmoor",
        size.Width,
        size.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
}
