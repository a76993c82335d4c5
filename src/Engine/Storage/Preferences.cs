using System.Diagnostics.CodeAnalysis;

namespace Vinehop.Engine;

/// <summary>Texts and integers kept by key across launches. Usable from any thread; it never throws over the disk.</summary>
public static class Preferences
{
    public const string FileName = "preferences.db";

    private static PreferenceStore Store => App.State<PreferenceStore>().Opened();

    /// <summary>Starts reading the file on another thread, so that the first use waits less or not at all for the disk.</summary>
    public static void OpenAhead()
    {
        var store = App.State<PreferenceStore>();
        _ = Task.Run(store.Opened);
    }

    public static bool HasKey(string key) => Store.Get(key) is not null;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null) => Store.Get(key) as string ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => Store.Get(key) is long number ? (int)number : defaultValue;

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, (long)value);

    public static void DeleteKey(string key) => Store.Set(key, null);

    /// <summary>Why changes are not reaching the disk, if they are not. They are tried again, less and less often.</summary>
    public static PreferenceTrouble Trouble => Store.Trouble;

    /// <summary>
    /// Holds the changes back until the scope is disposed, then writes them in one go, so that a process killed meanwhile keeps
    /// all of them or none: for a change of several keys that must not be found half made. A scope ends itself after 2 s.
    /// </summary>
    public static IDisposable Together() => Store.Hold();

    /// <summary>Whether this run found the file damaged and started afresh: a key it lacks may be lost, not merely absent.</summary>
    public static bool StartedAfresh => Store.StartedAfresh;

    /// <summary>Changes go to disk as they are made; this tries again those that the disk refused.</summary>
    public static void Save() => Store.Save();
}
