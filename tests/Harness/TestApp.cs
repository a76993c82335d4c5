using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vinehop.Harness;

/// <summary>
/// An app without a window, whose clock and pointer the test moves. The test's thread is its main thread, so tests are not
/// async. An exception that the frame loop swallowed fails the test on disposal, unless <see cref="TakeExceptions"/> claims it.
/// </summary>
public class TestApp : IDisposable
{
    public const double FrameLength = 1.0 / 60;

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> exceptions = new();

    public TestApp(TestHost? host = null)
    {
        Host = host ?? new TestHost();
        App = Launch();
    }

    public event Action? FramePlayed;

    public TestHost Host { get; }

    public App App { get; private set; }

    /// <summary>Every line so far, across restarts.</summary>
    public IReadOnlyCollection<LogEntry> Log => log;

    /// <summary>Starts an app on a scene written out as JSON.</summary>
    public static TestApp WithScene(string json, TestHost? host = null)
    {
        host ??= new TestHost();
        host.Files["scenes/test.json"] = json;
        var app = new TestApp(host);
        Scenes.LoadNow("test");
        return app;
    }

    public IEnumerable<string> Lines(LogLevel level) => log.Where(entry => entry.Level == level).Select(entry => entry.Message);

    /// <summary>The messages of the exceptions logged so far, which then no longer fail the test.</summary>
    public string[] TakeExceptions()
    {
        string[] messages = [.. exceptions.Select(entry => entry.Message)];
        exceptions.Clear();
        return messages;
    }

    /// <summary>Quits, then starts a new app over the same data folder.</summary>
    public virtual void Restart()
    {
        App.Dispose();
        App = Launch();
    }

    public void Frame(double seconds = FrameLength)
    {
        Host.Calendar.Advance(TimeSpan.FromSeconds(seconds));
        App.RunFrame(seconds);
        FramePlayed?.Invoke();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Plays so many seconds of the app's real time, as fast as it can.</summary>
    public void Play(double seconds) => Frames((int)Math.Round(seconds / FrameLength));

    /// <summary>Plays until the condition holds; fails after so many seconds of the app's real time.</summary>
    public void PlayUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double played = 0; !condition(); played += FrameLength)
        {
            if (played > seconds) throw NeverHeld(what);
            Frame();
        }
    }

    /// <summary>Plays no faster than real time until the condition holds: for work on other threads, such as a request.</summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(1)) throw NeverHeld(what);
            Thread.Sleep(2);
            Frame(0.002);
        }
    }

    /// <summary>Presses the pointer, by default in the middle of the screen, and plays the frame that sees it.</summary>
    public void Press(Vector2? position = null)
    {
        App.Input.Press(position ?? Screen.Size / 2);
        Frame();
    }

    /// <summary>Lets go, by default where the pointer is, and plays the frame that sees it.</summary>
    public void Release(Vector2? position = null)
    {
        App.Input.Release(position ?? Input.PointerPosition);
        Frame();
    }

    public void Tap(Vector2? position = null)
    {
        Press(position);
        Release();
    }

    public void Back()
    {
        App.Input.Back();
        Frame();
    }

    /// <summary>Writes what the player would see now to a PNG file.</summary>
    public void Screenshot(string path, int width = Engine.Screenshot.DefaultWidth)
    {
        App.MakeCurrent();
        Engine.Screenshot.Save(path, width);
    }

    public void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(Host.DataFolder)) Directory.Delete(Host.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        if (exceptions.TryPeek(out var first)) throw new InvalidOperationException($"The app logged: {first.StackTrace}");
    }

    private App Launch()
    {
        var app = new App(Host.NextRun());
        PlatformLog.Logged += entry =>
        {
            log.Enqueue(entry);
            if (entry.Level == LogLevel.Exception) exceptions.Enqueue(entry);
        };
        return app;
    }

    private static TimeoutException NeverHeld(string condition) => new($"Never came true: {condition}");
}
