namespace Vinehop.Foundation;

/// <summary>The game's untagged log, which no switch silences.</summary>
public static class Log
{
    public static void Debug(object? message) => PlatformLog.Info($"{message}");
}
