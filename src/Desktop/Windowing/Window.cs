using SkiaSharp;

namespace Vinehop.Desktop;

/// <summary>The native window and the canvas that fills it: on GL where there is one, else on the CPU.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int PreferredHeight = 960;
    private const int LeastHeight = 320;

    // Leaves room for the title bar.
    private const float GreatestShareOfDisplay = 0.9f;

    private static readonly SKColor BarColor = new(0x1b, 0x24, 0x40);

    private readonly SDL_Window* handle;
    private readonly IPresenter presenter;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    /// <exception cref="HostException">There is no display.</exception>
    public Window(string title)
    {
        StartVideo(title);
        GlPresenter.RequestAttributes();
        handle = Open(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null && GlPresenter.TryCreate(handle) is { } gl)
        {
            presenter = gl;
            Gpu = gl.Gpu;
        }
        else
        {
            SDL_DestroyWindow(handle);

            // Left to itself, SDL would try GL once more, closing and reopening the window for each attempt.
            if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            handle = Open(title, 0);
            presenter = handle != null ? new CpuPresenter(handle) : throw Failure("no window could be opened");
        }

        WaitsForDisplay = true;
        SDL_SetWindowMinimumSize(handle, WidthFor(LeastHeight), LeastHeight);
        SDL_StartTextInput(handle);
        SDL_ShowWindow(handle);
    }

    /// <summary>None when drawing is done by the CPU.</summary>
    public GRContext? Gpu { get; }

    /// <summary>Whether presenting a frame waits for the display's next refresh, where GL can.</summary>
    public bool WaitsForDisplay
    {
        get;
        set
        {
            field = value;
            if (Gpu is not null) SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    public Letterbox Letterbox => Letterbox.Within(PixelSize);

    /// <summary>How much larger than on a 96 dpi display the user wants things, in pixels.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(handle);

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The canvas of the next frame, with the bars beside the <see cref="Letterbox"/> painted.</summary>
    public SKCanvas BeginFrame()
    {
        var size = PixelSize;
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            (surface, surfaceSize) = (presenter.CreateSurface(size), size);
        }

        if (Letterbox.Area.Size != size) surface.Canvas.Clear(BarColor);
        return surface.Canvas;
    }

    public void Present() => presenter.Present();

    /// <summary>Shows nothing but a colour, until there is a frame to show.</summary>
    public void Fill(SKColor color)
    {
        BeginFrame().Clear(color);
        Present();
    }

    /// <summary>A position as events give it, in screen units.</summary>
    public Vector2 ToScreen(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    public void SetIcon(Texture icon)
    {
        using var bitmap = SKBitmap.Decode(
            icon.EncodePng(), new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var image = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, image);
        SDL_DestroySurface(image);
    }

    public void Dispose()
    {
        surface?.Dispose();
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    internal static HostException Failure(string what) => new($"{what} ({SDL_GetError()}).");

    private static void StartVideo(string title)
    {
        SDL_SetAppMetadata(title, DesktopDevice.Version, DesktopDevice.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw Failure("there is no display");

        // SDL's last resorts open windows that nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy") throw new HostException("there is no display.");
    }

    private static SDL_Window* Open(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        float height = PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable)) height = Math.Min(height, usable.h * GreatestShareOfDisplay);

        // A multiple of 16 makes the width a whole number too.
        int evenHeight = Math.Max(LeastHeight, (int)height / 16 * 16);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, WidthFor(evenHeight), evenHeight, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    private static int WidthFor(int height) => (int)(height * Screen.DefaultSize.X / Screen.DefaultSize.Y);
}
