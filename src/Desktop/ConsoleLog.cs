namespace Vinehop.Desktop;

/// <summary>The platform log on a desktop: plain lines go to the standard output, trouble to the standard error.</summary>
public static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Console.WriteLine(entry.Message);
        else WriteTrouble(entry);
    }

    /// <summary>Leaves out the plain lines, which mean nothing to a player.</summary>
    public static void WriteTrouble(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) return;

        Console.Error.WriteLine($"{entry.Level}: {(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message)}");
    }
}
