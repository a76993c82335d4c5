using SkiaSharp;

namespace Vinehop.Desktop;

internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : IPresenter
{
    private const int StencilBits = 8;
    private const int GlyphCacheBytes = 2 << 20;
    private const uint Rgba8 = 0x8058;

    public GRContext Gpu => gpu;

    /// <summary>To be called before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>None if the machine has no GL that Skia can use.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null) return null;

        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphCacheBytes };

        // GLX answers for any name, and Skia crashes calling the EGL functions that it is given that way.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions, options) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        return new GlPresenter(window, context, gpu);
    }

    public SKSurface CreateSurface(SKSizeI size)
    {
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new HostException("the graphics driver gives nothing to draw on.");
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
