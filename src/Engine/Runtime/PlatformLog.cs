namespace Vinehop.Engine;

/// <summary>The current app's log. Safe from any thread.</summary>
public static class PlatformLog
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogEntry> Logged
    {
        add => Shared.Logged += value;
        remove => Shared.Logged -= value;
    }

    private static State Shared => App.State<State>();

    public static void Info(string message) => Shared.Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Shared.Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Shared.Write(new(LogLevel.Error, message));

    /// <summary>Reports an exception that nothing handled. One in the content also ends the run.</summary>
    public static void Exception(Exception exception)
    {
        // The content is part of the program, so nothing could play on without what it failed to give.
        if (ContentException.Within(exception) is { } fault) App.Current.Fail(fault);
        Shared.Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));
    }

    private sealed class State
    {
        public event Action<LogEntry>? Logged;

        public void Write(LogEntry entry) => Logged?.Invoke(entry);
    }
}
