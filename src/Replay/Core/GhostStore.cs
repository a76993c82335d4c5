using System.Text;

namespace EchoKit;

/// <summary>Turns recordings into replays and moves them to and from files.</summary>
public abstract class GhostStore<TSelf, TRecording, TReplay>
    where TSelf : GhostStore<TSelf, TRecording, TReplay>, new()
    where TRecording : GhostRecording
    where TReplay : GhostReplay
{
    private readonly Dictionary<string, TRecording> recordings = [];
    private readonly Dictionary<string, TReplay> replays = [];

    // Replays received while the disk would not take them: a full or read-only data folder must not empty a race.
    private readonly Dictionary<string, byte[]> unwritten = [];

    /// <summary>The recordings stopped in this run.</summary>
    public static Dictionary<string, TRecording> SaveCache => Shared.recordings;

    /// <summary>One replay per recording or file. Its inactive ghost copies are the models of the playing ones.</summary>
    public static Dictionary<string, TReplay> CachedReplays => Shared.replays;

    private static TSelf Shared => App.State<TSelf>();

    public static void Init()
    {
        try
        {
            Directory.CreateDirectory(ReplayPaths.Folder);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            PlatformLog.Warning($"Replays cannot be kept on the disk: {error.Message}");
        }

        Resources.Preload(ReplayPaths.ResourceFolder);
    }

    public static bool IsCached(string name) => Shared.Holds(name);

    public static void AddToCache(string name, TRecording recording)
    {
        Cache(name, Shared.ReplayOf(recording));
        SaveCache[name] = Shared.CopyOf(recording);
    }

    /// <summary>The cached replay of that name, read from its file the first time.</summary>
    public static TReplay LoadGhost(string name)
    {
        if (!CachedReplays.ContainsKey(name)) LoadToCache(name);
        return CachedReplays.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no replay \"{name}\".");
    }

    /// <summary>Drops a replay from the cache, with the ghosts that were its models. Its file stays.</summary>
    public static void Forget(string name)
    {
        if (CachedReplays.Remove(name, out var replay)) replay.DestroyGhosts();
    }

    /// <summary>Reads a file into the cache. A damaged one throws, leaving the cache and the scene as they were.</summary>
    public static void LoadToCache(string name)
    {
        if (!CheckIfExists(name))
        {
            PlatformLog.Warning("No such replay saved " + name);
            return;
        }

        try
        {
            Shared.Load(name, Read(name));
        }
        catch (InvalidDataException failure)
        {
            PlatformLog.Error("Deserialization failed - eC12 : " + failure.Message);
            throw;
        }
    }

    public static void SaveGhost(string name, TRecording recording)
    {
        try
        {
            recording.Write(name);
        }
        catch (EncoderFallbackException failure)
        {
            PlatformLog.Error("Serialization failed - eC01 : " + failure.Message);
            throw;
        }
    }

    /// <summary>Writes one record per frame, then raises the facade's <c>OnSaved</c>.</summary>
    public static void SaveGhostNonBlocking(string name, TRecording recording)
    {
        var helper = Shared.AddSaveHelper(new SceneObject("GhostSaveHelper"));
        helper.StartRoutine(helper.SaveGhostNonblocking(name, recording));
    }

    public static byte[]? ShareReplay(string name)
    {
        if (CheckIfExists(name)) return Read(name);

        PlatformLog.Error("No such file");
        return null;
    }

    /// <summary>Writes the bytes over the start of the file of that name; if the disk refuses, keeps them for the run.</summary>
    public static bool ReceiveReplay(string name, byte[]? bytes)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            string path = ReplayPaths.FileOf(name);
            Shared.unwritten.Remove(name);
            try
            {
                using var file = File.OpenWrite(path);
                file.Write(bytes);
            }
            catch (Exception error) when (IsDiskError(error))
            {
                // What did reach the file may be cut short; the bytes in memory are read instead.
                Shared.unwritten[name] = bytes;
                PlatformLog.Info($"The replay {name} is kept in memory only: {error.Message}");
            }

            return true;
        }
        catch (Exception failure) when (Shared.LogsWriteFailures)
        {
            PlatformLog.Info(failure.ToString());
            return false;
        }
    }

    public static void DeleteSavedReplay(string name)
    {
        bool held = Shared.unwritten.Remove(name);
        if (ReplayPaths.Exists(name)) File.Delete(ReplayPaths.FileOf(name));
        else if (held) return;
        else PlatformLog.Warning("No such replay: " + name + " - Deleting aborted");
    }

    public static bool CheckIfExists(string name) => Shared.unwritten.ContainsKey(name) || ReplayPaths.Exists(name);

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static byte[] Read(string name) =>
        Shared.unwritten.GetValueOrDefault(name) ?? File.ReadAllBytes(ReplayPaths.FileOf(name));

    private protected static void Cache(string name, TReplay replay)
    {
        Forget(name);
        CachedReplays[name] = replay;
    }

    /// <summary>Whether a failed <see cref="ReceiveReplay"/> answers false instead of throwing.</summary>
    private protected abstract bool LogsWriteFailures { get; }

    private protected abstract bool Holds(string name);

    private protected abstract TRecording CopyOf(TRecording recording);

    private protected abstract TReplay ReplayOf(TRecording recording);

    private protected abstract void Load(string name, byte[] file);

    private protected abstract GhostSaveHelperBase AddSaveHelper(SceneObject host);
}
