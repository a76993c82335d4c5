using SkiaSharp;

namespace Vinehop.Desktop;

/// <summary>Draws in main memory and leaves it to SDL to convert that to whatever pixels the window has.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* frame;

    public SKSurface CreateSurface(SKSizeI size)
    {
        SDL_DestroySurface(frame);
        var info = new SKImageInfo(size.Width, size.Height);
        var format = info.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRX32 : SDL_PIXELFORMAT_RGBX32;
        frame = SDL_CreateSurface(size.Width, size.Height, format);
        if (frame == null) throw Window.Failure("the window is too large");

        return SKSurface.Create(info, frame->pixels, frame->pitch);
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroySurface(frame);
}
