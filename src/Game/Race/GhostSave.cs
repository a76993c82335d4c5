using System.Diagnostics.CodeAnalysis;
using System.Text;
using Korvex.Tools.Orvel.OLD;

namespace Vinehop;

/// <summary>One ghost of the catalogue. Its bytes are a Base64 member of a shipped JSON file.</summary>
[Authored]
[SuppressMessage("Design", "CA1036", Justification = "The order is for sorting only; two ghosts are never equal.")]
public sealed class GhostSave : IComparable<GhostSave>
{
    /// <summary>A recording runs on through the finish's slow motion, which is about this many seconds of game time.</summary>
    private const float TimeAfterFinish = 0.25f;

    private const int NameNumbers = 99_999_999;

    public string name = "";
    public int spawnPoint;
    public PlayerSkinScriptable skin = null!;

    /// <summary>Seconds from the start of the replay until the ghost counts as finished.</summary>
    public float duration = -1;

    /// <summary>The shipped file that holds the ghost.</summary>
    public string path = "";

    /// <summary>The bytes given at creation.</summary>
    [NotAuthored]
    public byte[]? data;

    /// <summary>The file of its own that the ghost had before it was converted.</summary>
    public string? oldPath;

    public GhostSave()
    {
    }

    /// <summary>Files a new run, in a file of its own under the folder.</summary>
    public GhostSave(
        string saveName, byte[] bytes, int spawnPoint, PlayerSkinScriptable skin, float recordedDuration, string folder)
    {
        name = saveName + Chance.Range(0, NameNumbers);
        this.spawnPoint = spawnPoint;
        this.skin = skin;
        duration = recordedDuration - TimeAfterFinish;
        path = folder + name + ".ghost";
        data = bytes;
        SaveData(bytes);
    }

    public int CompareTo(GhostSave? other) => other is null ? 1 : duration.CompareTo(other.duration);

    /// <summary>The replay file: null when it cannot be read, empty when the shipped file lacks it. Never rejects.</summary>
    public Promise<byte[]?> GetData() => App.State<Reads>().Of(path).Then(Decode).Catch(_ => (byte[]?)null);

    public Promise<bool> SaveData(byte[] bytes) => StreamingAssets.GetObject(path).Catch(_ => (JSONObject?)null).Then(ghosts =>
    {
        ghosts ??= [];
        ghosts[name] = Convert.ToBase64String(bytes);
        StreamingAssets.SaveObject(path, ghosts);
        return true;
    });

    public Promise DeleteStreamingAsset() => StreamingAssets.GetObject(path).Then(ghosts =>
    {
        if (ghosts is null) return;

        ghosts.Remove(name);
        StreamingAssets.SaveObject(path, ghosts);
    }).WithoutValue();

    /// <summary>The replay file that <see cref="oldPath"/> holds; null when there is no such path.</summary>
    public Promise<byte[]?> GetOldData() =>
        oldPath is null ? Promise<byte[]?>.Resolved(null) : StreamingAssets.GetFileBytes(oldPath).Then(Unwrap);

    public void ConvertToNexFormat(int level) => ConvertToNexFormatPromise(level);

    /// <summary>Moves the ghost from a file of its own into its level's shared file.</summary>
    public Promise<bool> ConvertToNexFormatPromise(int level) => SubConvertToNewFormat(level)
        .Then(converted =>
        {
            PlatformLog.Warning($"{name}: {converted}");
            return true;
        })
        .OnError(failure => PlatformLog.Error($"{name}: {failure}"));

    /// <summary>Goes back to the file that the ghost had before its conversion.</summary>
    public void changePath()
    {
        if (!string.IsNullOrEmpty(oldPath)) (path, oldPath) = (oldPath, "");
    }

    /// <summary>Logs whether the conversion kept every byte.</summary>
    public Promise<bool> CheckNewData() => GetOldData().Then(before => GetData().Then(after =>
    {
        bool isSame = before is not null && after is not null && before.AsSpan().SequenceEqual(after);
        PlatformLog.Warning($"{isSame}");
        return isSame;
    }));

    private Promise<bool> SubConvertToNewFormat(int level)
    {
        if (!string.IsNullOrEmpty(oldPath)) return Promise<bool>.Resolved(false);

        (oldPath, path) = (path, $"Ghosts/{level}.json");
        return GetOldData()
            .Then(bytes =>
            {
                PlatformLog.Warning("Got Old Data");
                return SaveData(bytes!);
            })
            .Then(_ => PlatformLog.Warning("Saved Old Data"))
            // Otherwise the entry would count as converted and point at a file that lacks it.
            .OnError(_ => changePath());
    }

    private byte[]? Decode(JSONObject? ghosts) => ghosts is null ? null : Convert.FromBase64String(ghosts[name].Value);

    /// <summary>An old file is the raw replay; a fresh recording is JSON already, as <see cref="SaveData"/> wrote it.</summary>
    private byte[]? Unwrap(byte[] file) =>
        JSON.TryParse(Encoding.UTF8.GetString(file), out var stored) && stored[0] is JSONObject ghosts ? Decode(ghosts) : file;

    /// <summary>A race's opponents are all in one file of megabytes, so requests that overlap share one read.</summary>
    private sealed class Reads
    {
        private readonly Dictionary<string, Promise<JSONObject?>> running = [];

        public Promise<JSONObject?> Of(string path)
        {
            if (running.TryGetValue(path, out var read)) return read;

            read = running[path] = StreamingAssets.GetObject(path);
            return read.Finally(() => running.Remove(path));
        }
    }
}
