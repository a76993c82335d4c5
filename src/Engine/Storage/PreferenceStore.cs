using Microsoft.Data.Sqlite;

namespace Vinehop.Engine;

/// <summary>The preferences in memory, written through to their file for as long as the disk allows.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path = Path.Combine(App.Current.DataFolder, Preferences.FileName);
    private readonly HashSet<string> unsaved = [];
    private Dictionary<string, object> values = [];
    private PreferenceFile? file;
    private bool opened;
    private bool savingFails;

    /// <summary>Reads the file at the first call. Not in the constructor: a log listener may use the store meanwhile.</summary>
    public PreferenceStore Opened()
    {
        lock (gate)
        {
            if (opened) return this;

            opened = true;
            try
            {
                OpenOrStartAfresh();
            }
            catch (Exception error) when (IsDiskError(error))
            {
                ReadWhatIsThere();
                PlatformLog.Error($"Cannot open {path} for writing, so progress will not be saved: {error.Message}");
            }

            return this;
        }
    }

    public object? Get(string key)
    {
        lock (gate) return values.GetValueOrDefault(key);
    }

    /// <param name="value">A string or a long; null deletes the key.</param>
    public void Set(string key, object? value)
    {
        lock (gate)
        {
            if (Equals(value, values.GetValueOrDefault(key))) return;

            if (value is null) values.Remove(key);
            else values[key] = value;
            unsaved.Add(key);
        }

        Save();
    }

    public void Save()
    {
        // Logged once per streak of failures: a log listener may save preferences itself.
        if (WriteUnsaved() is { } error) PlatformLog.Error($"Cannot save to {path}: {error.Message}");
    }

    public void Dispose()
    {
        lock (gate)
        {
            WriteUnsaved();
            file?.Dispose();
            file = null;
        }
    }

    private static bool IsDiskError(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    /// <returns>The error, if this is the first failure since the last success.</returns>
    private SqliteException? WriteUnsaved()
    {
        lock (gate)
        {
            if (file is null || unsaved.Count == 0) return null;

            var failedBefore = savingFails;
            try
            {
                file.Write(unsaved, values);
                unsaved.Clear();
                savingFails = false;
                return null;
            }
            catch (SqliteException error)
            {
                savingFails = true;
                return failedBefore ? null : error;
            }
        }
    }

    private void OpenOrStartAfresh()
    {
        try
        {
            file = PreferenceFile.Open(path, out values);
        }
        catch (InvalidDataException damage)
        {
            var keptAs = PreferenceFile.SetAside(path);
            PlatformLog.Error($"The saved data is damaged ({damage.Message}). It was kept as {keptAs}; the game starts afresh.");
            file = PreferenceFile.Open(path, out values);
        }
    }

    private void ReadWhatIsThere()
    {
        try
        {
            if (File.Exists(path)) values = PreferenceFile.ReadOnly(path);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            PlatformLog.Error($"Cannot read {path} either: {error.Message}");
        }
    }
}
