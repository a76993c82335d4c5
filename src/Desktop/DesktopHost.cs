using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vinehop.Desktop;

/// <summary>An app in a window. Make it, open a scene, then <see cref="Run"/> it, all on the process's main thread.</summary>
public sealed class DesktopHost : IDisposable
{
    private const string IconPath = "art/icon.svg";
    private const int FramesPerTrim = 300;

    // Skia's own caches only hold what is on its way into the renderer's.
    private const int SkiaCacheBytes = 1 << 20;

    private readonly IDisposable? folderLock;
    private readonly EventPump events;
    private readonly FrameRenderer renderer;

    /// <param name="findTypes">Runs on a spare thread while the window opens.</param>
    /// <exception cref="HostException">There is no display, or the data folder cannot be had.</exception>
    public DesktopHost(DesktopOptions options, ContentFolder content, Func<TypeCatalogue> findTypes)
    {
        string dataFolder = Path.GetFullPath(options.DataFolder);
        folderLock = DataFolderLock.Take(dataFolder);
        NativeHeap.KeepSmall();
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        SKGraphics.SetFontCacheLimit(SkiaCacheBytes);
        _ = Task.Run(() => SvgLibrary.WarmUp(content.ArtNamedBy(Scenes.FirstIn(content)).Select(content.ReadText)));
        var types = Task.Run(findTypes);

        // Opening the app and its first scene takes a moment, which would otherwise be black.
        Window = new Window(VinehopGame.Title);
        Window.Fill(VinehopGame.SplashColor.ToSkia());
        var device = new DesktopDevice(Window, dataFolder, options.InstallMode);
        App = new App(new AppOptions
        {
            Content = content,
            DataFolder = dataFolder,
            // The host is where the real date enters the app.
#pragma warning disable RS0030
            Calendar = TimeProvider.System,
#pragma warning restore RS0030
            Services = VinehopGame.CreateServices(device, new DesktopUrlOpener(OpenWithSystem)),
            Product = VinehopGame.Product,
            Types = types.Result,
            Seed = options.Seed,
        });
        Preferences.OpenAhead();
        events = new EventPump(Window, App);
        renderer = new FrameRenderer(Window.Gpu, isLive: true);
    }

    public Window Window { get; }

    public App App { get; }

    /// <exception cref="HostException">There is no content folder.</exception>
    public static ContentFolder LocateContent() =>
        new(ContentFolder.Locate() ?? throw new HostException($"the content folder is missing from {AppContext.BaseDirectory}."));

    /// <summary>Plays at the app's target frame rate until the window is closed or the app quits.</summary>
    /// <exception cref="ContentException">The run ended because the content is damaged.</exception>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);

        // The icon waits for the first frame, as it would otherwise hold that up until the SVG parser is ready.
        Frame(0);
        Window.SetIcon(Assets.Load<Sprite>(IconPath).Texture);

        // Frames are paced by real time, which the app's clock is then told.
#pragma warning disable RS0030
        var pacer = new FramePacer(TimeProvider.System, duration => SDL_DelayNS((ulong)duration.TotalNanoseconds));
#pragma warning restore RS0030
        while (!App.IsQuitRequested)
        {
            if (App.IsPaused) events.Wait();
            else Frame(pacer.AwaitNextFrame(App.TargetFrameRate));
        }

        if (App.Failure is { } failure) ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>Takes in the window's events, then plays and shows one frame that lasts so many seconds.</summary>
    public void Frame(double seconds)
    {
        events.Pump();
        if (App.IsPaused) return;

        App.RunFrame(seconds);
        var canvas = Window.BeginFrame();
        renderer.Draw(canvas, Window.Letterbox.Area);
        Window.Present();
        if (Time.Frame % FramesPerTrim == 0) NativeHeap.Trim();
    }

    public void Dispose()
    {
        App.Dispose();
        renderer.Dispose();
        Window.Dispose();
        folderLock?.Dispose();
    }

    private static bool OpenWithSystem(string url) => SDL_OpenURL(url);

    private static void CloseInstead(PosixSignalContext signal)
    {
        signal.Cancel = true;
        EventPump.RequestClose();
    }
}
