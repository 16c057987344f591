using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop.Screens;

/// <summary>Draws on the processor, straight into the window's pixels.</summary>
public sealed unsafe class SoftwareScreen(SDL_Window* window) : Screen(window)
{
    private SDL_Surface* shown;

    public override string Renderer => "software";

    public static SoftwareScreen Open(Size size)
    {
        // These two show pixels natively; going through a texture would only add emulated GL.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = CreateWindow(size);
        DisplayException.ThrowIf(window == null, "open a window");
        return new SoftwareScreen(window);
    }

    /// <summary>The window's pixels stay as they were drawn, so only what has changed is painted and sent.</summary>
    public override void Show(Stage stage)
    {
        var pixels = SDL_GetWindowSurface(Window);
        DisplayException.ThrowIf(pixels == null, "draw in the window");
        if (pixels != shown)
        {
            // A new surface, after a resize, holds nothing yet.
            shown = pixels;
            stage.NeedsDraw = true;
        }

        var info = new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch))
        {
            stage.DrawChanges(surface.Canvas);
        }

        var repainted = stage.Repainted;
        if (repainted.Count > 0)
        {
            var rects = stackalloc SDL_Rect[repainted.Count];
            for (var i = 0; i < repainted.Count; i++)
            {
                rects[i] = new SDL_Rect { x = repainted[i].Left, y = repainted[i].Top, w = repainted[i].Width, h = repainted[i].Height };
            }

            SDL_UpdateWindowSurfaceRects(Window, rects, repainted.Count);
        }
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new DisplayException($"Cannot draw on a display whose pixels are {format}."),
    };
}
