using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vinehop.Desktop;

/// <summary>
/// An app in a window. Make it, with what starts the app or followed by opening a scene, then <see cref="Run"/> it, all from the
/// process's main thread.
/// </summary>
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
    /// <param name="start">
    /// What the app does before its first frame, such as opening its first scene. It runs in the new app on a spare thread
    /// while the window opens, and the app is the main thread's once the host is made.
    /// </param>
    /// <exception cref="HostException">There is no display, or the data folder cannot be had.</exception>
    /// <exception cref="ContentException"><paramref name="start"/> met damaged content.</exception>
    public DesktopHost(DesktopOptions options, ContentFolder content, Func<TypeCatalogue> findTypes, Action? start = null)
    {
        string dataFolder = Path.GetFullPath(options.DataFolder);
        folderLock = DataFolderLock.Take(dataFolder);
        NativeHeap.KeepSmall();
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        SKGraphics.SetFontCacheLimit(SkiaCacheBytes);
        var types = Task.Run(findTypes);
        var firstArt = Task.Run(() => content.ArtNamedBy(Scenes.FirstIn(content)).Select(content.ReadText).ToList());
        _ = Task.Run(() => SvgLibrary.WarmUp(firstArt));

        // Opening a window takes long enough for the app to be made and started meanwhile.
        var device = new DesktopDevice(dataFolder, options.InstallMode);
        var opening = Task.Run(() => Open(
            () => new App(new AppOptions
            {
                Content = content,
                DataFolder = dataFolder,
                // The host is where the real date enters the app.
                Calendar = new SystemCalendar(),
                Services = VinehopGame.CreateServices(device, new DesktopUrlOpener(OpenWithSystem)),
                Product = VinehopGame.Product,
                Types = types.Result,
                Seed = options.Seed,
            }),
            start));
        try
        {
            // Until the first frame has been drawn, the window would otherwise be black.
            Window = new Window(VinehopGame.Title);
            Window.Fill(VinehopGame.SplashColor.ToSkia());
            device.Measure(Window);
        }
        catch (Exception error)
        {
            device.Fail(error);
            try
            {
                opening.GetAwaiter().GetResult().Dispose();
            }
            catch (Exception)
            {
                // The window's failure is the one to report.
            }

            folderLock?.Dispose();
            throw;
        }

        try
        {
            App = opening.GetAwaiter().GetResult();
        }
        catch
        {
            Window.Dispose();
            folderLock?.Dispose();
            throw;
        }

        App.MakeCurrent();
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

        Frame(0);

        // Frames are paced by real time, which the app's clock is then told.
#pragma warning disable RS0030
        var pacer = new FramePacer(TimeProvider.System, duration => SDL_DelayNS((ulong)duration.TotalNanoseconds));
#pragma warning restore RS0030

        // The icon waits for the first frame, as it would otherwise hold that up until the SVG parser is ready, and is made
        // within the time of the second.
        Window.SetIcon(Assets.Load<Sprite>(IconPath).Texture);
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

    /// <summary>Makes the app and starts it, on a thread of the pool, which goes back as it came.</summary>
    private static App Open(Func<App> make, Action? start)
    {
        var poolContext = SynchronizationContext.Current;
        try
        {
            var app = make();
            try
            {
                Preferences.OpenAhead();
                start?.Invoke();
                return app;
            }
            catch
            {
                app.Dispose();
                throw;
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(poolContext);
        }
    }

    private static void CloseInstead(PosixSignalContext signal)
    {
        signal.Cancel = true;
        EventPump.RequestClose();
    }
}
