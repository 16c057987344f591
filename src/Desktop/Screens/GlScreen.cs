using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop.Screens;

/// <summary>Draws on the graphics card.</summary>
public sealed unsafe class GlScreen(SDL_Window* window, SDL_GLContextState* context) : Screen(window)
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    // Emulated GL is three times slower than drawing on the processor ourselves.
    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private GRGlInterface? functions;
    private GRContext? skia;
    private bool waitsForDisplay;

    public override string Renderer =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(GlRenderer)) ?? "";

    public override bool WaitsForDisplay => waitsForDisplay;

    /// <summary>Null when there is no graphics card to draw with.</summary>
    public static GlScreen? TryOpen(Size size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var window = CreateWindow(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null)
        {
            return null;
        }

        var screen = new GlScreen(window, SDL_GL_CreateContext(window));
        if (screen.TryConnect())
        {
            return screen;
        }

        screen.Dispose();
        return null;
    }

    /// <summary>What was shown is gone after a swap, so every frame is drawn whole.</summary>
    public override void Show(Stage stage)
    {
        var size = PixelSize;
        var framebuffer = new GRGlFramebufferInfo(0, GlRgba8);
        using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
        using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        stage.Draw(surface.Canvas);
        surface.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public override void Dispose()
    {
        skia?.AbandonContext(releaseResources: true);
        skia?.Dispose();
        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    private bool TryConnect()
    {
        if (context == null || Emulators.Any(Renderer.Contains))
        {
            return false;
        }

        // Some loaders answer any name, and Skia would then call EGL where there is none.
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        skia = functions == null ? null : GRContext.CreateGl(functions);
        waitsForDisplay = SDL_GL_SetSwapInterval(1);
        return skia != null;
    }
}
