using Korvex.Services.DevTools.Cache;
using Korvex.Tools.Extensions;

namespace Korvex.Services.DevTools;

/// <summary>A media service's loaded archives by asset key, and their versions, which outlast the run.</summary>
internal sealed class ArchiveRegistry
{
    public const string CacheKey = "ASSET_VERSIONS_CACHE_KEY";

    private bool initialized;

    public Dictionary<string, AssetArchive> Archives { get; } = [];

    public Dictionary<string, string> Versions { get; } = [];

    /// <summary>Reads the stored versions, once.</summary>
    public void Init()
    {
        if (initialized) return;

        initialized = true;
        foreach (var (key, id) in DataCache.GetJSONObject(CacheKey) ?? []) Versions[key] = id.Value;
    }

    public void Record(string assetKey, string assetId, AssetArchive archive)
    {
        // The whole map is written, so the versions of earlier runs have to be in it.
        Init();
        Archives[assetKey] = archive;
        Versions[assetKey] = assetId;
        DataCache.CacheJSONObject(CacheKey, Versions.ConvertToJSON());
    }

    public void Remove(string assetKey)
    {
        if (Archives.Remove(assetKey, out var archive)) archive.Unload();
        ArchiveCache.Clear(assetKey);
    }
}
