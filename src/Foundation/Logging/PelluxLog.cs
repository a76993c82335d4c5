namespace Korvex.Services.UI.Logging;

/// <summary>
/// The SDK's tagged logger. Warnings and errors with a source or tag are always written; every other line only while its
/// switch in <see cref="ConsoleTagEnablerObject"/> is on.
/// </summary>
public static class PelluxLog
{
    private const string SettingsPath = "Console/ConsoleTagEnablerObject";

    public enum LogSource
    {
        ABTesting = 0,
        Ads = 1,
        Analytics = 2,
        ChestRoom = 3,
        CrossPromotion = 4,
        GDPR = 5,
        Notifications = 7,
        PatternManager = 8,
        PopupsManager = 9,
        Sequence = 10,
        Pellux = 11,
        Shop = 12,
        Web = 13,
    }

    public enum LogType { Log, Warning, Error }

    public static ConsoleTagEnablerObject consoleTagEnablerObject
    {
        // Only the main thread can load content; until it has, the other threads go by the defaults.
        get => Shared.Settings ?? (App.Current.IsMainThread ? Shared.Settings = LoadSettings() : new());
        set => Shared.Settings = value;
    }

    private static State Shared => App.State<State>();

    public static void Log(LogSource source, object text, params object[] objs) => Write(LogType.Log, source, null, text, objs);

    public static void Log(string tag, string text, params object[] objs) =>
        Write(LogType.Log, LogSource.Pellux, tag, text, objs);

    public static void Log(object text, params object[] objs) => Log(LogSource.Pellux, text, objs);

    public static void Log(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Log(LogSource.Pellux, exception.Message);
    }

    public static void LogWarning(LogSource source, object text, params object[] objs) =>
        Write(LogType.Warning, source, null, text, objs);

    public static void LogWarning(string tag, string text, params object[] objs) =>
        Write(LogType.Warning, LogSource.Pellux, tag, text, objs);

    /// <summary>Without a source or tag this is a plain line under the <see cref="LogSource.Pellux"/> switch.</summary>
    public static void LogWarning(object text, params object[] objs) => Log(text, objs);

    public static void LogError(LogSource source, object text, params object[] objs) =>
        Write(LogType.Error, source, null, text, objs);

    public static void LogError(string tag, string text, params object[] objs) =>
        Write(LogType.Error, LogSource.Pellux, tag, text, objs);

    /// <inheritdoc cref="LogWarning(object, object[])"/>
    public static void LogError(object text, params object[] objs) => Log(text, objs);

    /// <inheritdoc cref="LogWarning(object, object[])"/>
    public static void LogError(Exception exception) => Log(exception);

    public static bool CheckIfTagIsEnabled(LogSource source, bool isCustomTag) =>
        isCustomTag ? consoleTagEnablerObject.AreCustomTagsEnabled() : consoleTagEnablerObject.IsTagEnabled(source);

    private static void Write(LogType level, LogSource source, string? customTag, object text, object[] objs)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(objs);
        foreach (object value in objs) ArgumentNullException.ThrowIfNull(value, nameof(objs));

        bool isCustomTag = !string.IsNullOrEmpty(customTag);
        if (level == LogType.Log && !CheckIfTagIsEnabled(source, isCustomTag)) return;

        string? tag = isCustomTag ? customTag : source.ToString().ToLowerInvariant();
        string line = $"[{tag}]: {string.Join(' ', [text, .. objs])}";
        switch (level)
        {
            case LogType.Error: PlatformLog.Error(line); break;
            case LogType.Warning: PlatformLog.Warning(line); break;
            default: PlatformLog.Info(line); break;
        }
    }

    private static ConsoleTagEnablerObject LoadSettings()
    {
        try
        {
            return Resources.Load<ConsoleTagEnablerObject>(SettingsPath) ?? new();
        }
        catch (ContentException error)
        {
            PlatformLog.Warning(error.Message);
            return new();
        }
    }

    private sealed class State
    {
        public ConsoleTagEnablerObject? Settings;
    }
}
