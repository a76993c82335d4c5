namespace Vinehop.Engine;

/// <summary>One line of the platform log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "");
