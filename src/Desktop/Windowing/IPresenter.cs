using SkiaSharp;

namespace Vinehop.Desktop;

/// <summary>A way of getting drawn frames into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The surface that <see cref="Present"/> shows from now on. The caller has disposed of the last one.</summary>
    SKSurface CreateSurface(SKSizeI size);

    void Present();
}
