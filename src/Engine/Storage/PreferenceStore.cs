using Microsoft.Data.Sqlite;

namespace Vinehop.Engine;

/// <summary>The preferences in memory, written through to their file for as long as the disk allows.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(1);

    /// <summary>A hold that is never let go of must not keep the rest of the run from being saved.</summary>
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();

    // Taken before the gate, and held for a write, which may wait a second for the file: the gate is only ever held briefly.
    private readonly Lock writing = new();
    private readonly string path = Path.Combine(App.Current.DataFolder, Preferences.FileName);
    private readonly TimeProvider clock = App.Current.Clock;
    private readonly HashSet<string> unsaved = [];
    private Dictionary<string, object> values = [];
    private PreferenceFile? file;
    private bool opened;
    private bool startedAfresh;
    private bool disposed;
    private PreferenceTrouble trouble;
    private ITimer? retry;
    private TimeSpan nextRetry = FirstRetry;
    private int holds;

    public PreferenceTrouble Trouble
    {
        get
        {
            lock (gate) return trouble;
        }
    }

    /// <summary>Whether this run found the file damaged and started a new one, with only what still read of it.</summary>
    public bool StartedAfresh
    {
        get
        {
            lock (gate) return startedAfresh;
        }
    }

    /// <summary>Reads the file at the first call. Not in the constructor: a log listener may use the store meanwhile.</summary>
    public PreferenceStore Opened()
    {
        lock (gate)
        {
            // A read started ahead may come after the app has closed the store.
            if (opened || disposed) return this;

            opened = true;
            if (!TryOpen()) ReadWhatIsThere();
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
        // While the disk refuses, the next retry writes, away from the caller that would otherwise wait on the file each time.
        lock (gate)
        {
            if (retry is not null || holds > 0) return;
        }

        Write();
    }

    /// <summary>Keeps the changes from the file until every hold is let go of, and then writes them in one transaction.</summary>
    public IDisposable Hold()
    {
        lock (gate) holds++;
        return new Holding(this, clock);
    }

    public void Dispose()
    {
        lock (writing)
        {
            lock (gate)
            {
                disposed = true;
                retry?.Dispose();
                retry = null;

                // One last try, so that a file let go of late still gets what the run changed.
                if (file is null && unsaved.Count > 0) TryOpen();
            }

            Write();
            lock (gate)
            {
                file?.Dispose();
                file = null;
            }
        }
    }

    private void LetGo()
    {
        lock (gate) holds--;
        Save();
    }

    private static bool IsDiskError(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>Opens the file, creating it afresh if it is damaged.</summary>
    private PreferenceFile OpenOrStartAfresh(out Dictionary<string, object> stored)
    {
        try
        {
            return PreferenceFile.Open(path, out stored);
        }
        catch (InvalidDataException damage)
        {
            // Most damage is to a page or two: what still reads is carried over, or one bad byte would cost all progress.
            var salvaged = PreferenceFile.Salvage(path);
            var keptAs = PreferenceFile.Replace(path, salvaged);
            lock (gate) startedAfresh = true;
            PlatformLog.Error(
                $"The saved data is damaged ({damage.Message}). It was kept as {keptAs}; the game starts afresh with the "
                + $"{salvaged.Count} entries that still read.");
            return PreferenceFile.Open(path, out stored);
        }
    }

    /// <returns>Whether the file is open.</returns>
    private bool TryOpen()
    {
        try
        {
            Adopt(OpenOrStartAfresh(out var stored), stored);
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Fail(error);
            return false;
        }
    }

    /// <summary>Opens the file away from the main thread, which would wait for as long as another program holds it.</summary>
    private void OpenLate()
    {
        PreferenceFile opened;
        Dictionary<string, object> stored;
        try
        {
            opened = OpenOrStartAfresh(out stored);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            lock (gate) Fail(error);
            return;
        }

        lock (gate)
        {
            if (disposed)
            {
                opened.Dispose();
                return;
            }

            Adopt(opened, stored);
        }

        PlatformLog.Info($"Opened {path} at last: progress is saved again.");
        Save();
    }

    /// <summary>Takes the opened file's values, less those that this run has changed and not yet written.</summary>
    private void Adopt(PreferenceFile opened, Dictionary<string, object> stored)
    {
        foreach (var key in unsaved)
        {
            if (values.TryGetValue(key, out var value)) stored[key] = value;
            else stored.Remove(key);
        }

        file = opened;
        values = stored;

        // With changes still to write, the trouble lasts until they are written.
        if (unsaved.Count == 0) trouble = PreferenceTrouble.None;
        nextRetry = FirstRetry;
    }

    private void Write()
    {
        // Logged once per streak of failures: a log listener may save preferences itself.
        if (WriteUnsaved() is { } error) PlatformLog.Error($"Cannot save to {path}: {error.Message}");
    }

    /// <returns>The error, if this is the first failure since the last success.</returns>
    private SqliteException? WriteUnsaved()
    {
        lock (writing)
        {
            PreferenceFile target;
            Dictionary<string, object?> changes;
            bool failedBefore;
            lock (gate)
            {
                if (file is null || unsaved.Count == 0) return null;

                target = file;
                changes = unsaved.ToDictionary(key => key, key => values.GetValueOrDefault(key));
                unsaved.Clear();
                failedBefore = trouble != PreferenceTrouble.None;
            }

            try
            {
                target.Write(changes);
                lock (gate)
                {
                    trouble = PreferenceTrouble.None;
                    nextRetry = FirstRetry;
                }

                return null;
            }
            catch (SqliteException error)
            {
                lock (gate)
                {
                    // A key changed meanwhile is unsaved already, with its newer value.
                    unsaved.UnionWith(changes.Keys);
                    Fail(error, logged: true);
                }

                return failedBefore ? null : error;
            }
        }
    }

    /// <summary>Notes the trouble and tries again later, waiting longer each time. It is logged once per streak.</summary>
    private void Fail(Exception error, bool logged = false)
    {
        if (trouble == PreferenceTrouble.None && !logged)
            PlatformLog.Error($"Cannot open {path} for writing, so progress will not be saved: {error.Message}");
        trouble = PreferenceFile.TroubleOf(error);
        if (retry is not null || disposed) return;

        retry = clock.CreateTimer(_ => Retry(), null, nextRetry, Timeout.InfiniteTimeSpan);
        nextRetry = TimeSpan.FromTicks(Math.Min(nextRetry.Ticks * 2, LongestRetry.Ticks));
    }

    private void Retry()
    {
        lock (gate)
        {
            retry?.Dispose();
            retry = null;
            if (file is null)
            {
                Task.Run(OpenLate);
                return;
            }
        }

        Write();
    }

    private void ReadWhatIsThere()
    {
        try
        {
            // A first open that the disk refused leaves the file made but empty: there is nothing to read yet.
            if (new FileInfo(path) is { Exists: true, Length: > 0 }) values = PreferenceFile.Snapshot(path);
        }
        catch (SqliteException damage)
        {
            // Play goes on with what still reads, rather than as a new player whose changes would later be written over it.
            values = PreferenceFile.Salvage(path);
            PlatformLog.Error($"Cannot read all of {path} either ({damage.Message}): {values.Count} entries still read.");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            PlatformLog.Error($"Cannot read {path} either: {error.Message}");
        }
    }

    /// <summary>One hold, let go of once: when it is disposed, or by itself after <see cref="LongestHold"/>.</summary>
    private sealed class Holding : IDisposable
    {
        private readonly PreferenceStore store;
        private readonly ITimer expiry;
        private int released;

        public Holding(PreferenceStore store, TimeProvider clock)
        {
            this.store = store;
            expiry = clock.CreateTimer(_ => Dispose(), null, LongestHold, Timeout.InfiniteTimeSpan);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 1) return;

            expiry.Dispose();
            store.LetGo();
        }
    }
}
