using Engine.Storage;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The first SVG of a run is slow to read, so the icon is drawn on another thread while the game is being composed.</summary>
public sealed class WindowIcon
{
    private const int Side = 128;

    private readonly Task<SKBitmap> drawing = Task.Run(Draw);

    public unsafe void GiveTo(SDL_Window* window)
    {
        using var bitmap = drawing.GetAwaiter().GetResult();
        var icon = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var svg = new SKSvg();
        using var canvas = new SKCanvas(bitmap);
        var picture = svg.Load(ContentFolder.PathOf("icon.svg"))!;
        canvas.Clear();
        canvas.Scale(Side / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
