/*
 * Holds a bounded queue of log entries and turns it into text nodes on demand. Add, on whichever
 * thread logs, only queues the entry and raises hasNews; DebugConsole polls that flag and calls
 * RebuildView, which lowers it. The queue is touched only under its own lock.
 */
namespace Vinehop.Engine.Diagnostics;

/// <summary>The latest lines of the platform log, newest first.</summary>
internal sealed class LogView : ConsoleView
{
    private const int MostLines = 150;
    private const int LongestLine = 1500;

    private readonly Queue<LogEntry> lines = new();
    /// <summary>
    /// Volatile because HasNews reads it without the lock.
    /// </summary>
    private volatile bool hasNews;

    public override string Title => "Log";

    /// <summary>Whether lines have come since the last rebuild.</summary>
    public bool HasNews => hasNews;

    /// <summary>Safe from any thread.</summary>
    public void Add(LogEntry entry)
    {
        lock (lines)
        {
            if (lines.Count == MostLines) lines.Dequeue();
            lines.Enqueue(entry);
            hasNews = true;
        }
    }

    public override void RebuildView()
    {
        Root.Children.Clear();
        lock (lines)
        {
            // Lowered under the same lock as the read, so an entry that comes later raises it
            // again and is not missed.
            hasNews = false;
            foreach (var entry in lines.Reverse()) Root.Add(Describe(entry));
        }

        if (Root.Children.Count == 0) Root.Add(new TextNode("<alpha=#66>Nothing has been logged."));
    }

    private static TextNode Describe(LogEntry entry)
    {
        // A stack trace takes the message's place.
        string text = entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message;
        return new TextNode(text.Length > LongestLine ? text[..LongestLine] + "…" : text, entry.Level switch
        {
            LogLevel.Info => Color.White,
            LogLevel.Warning => Color.FromBytes(255, 201, 51),
            _ => Color.FromBytes(255, 125, 125),
        });
    }
}
