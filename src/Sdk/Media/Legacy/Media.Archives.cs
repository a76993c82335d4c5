/*
 * Finds the archive for an address and shares the work between callers through the registry and
 * the table of pending loads in Shared. GetAssetBundle tries what is loaded, then a load under
 * way, then two shipped places, and downloads only when those fail. What arrives is recorded under
 * its key and id before the caller's promise resolves.
 */
using System.Collections;
using Korvex.Tools.Orvel.OLD;

namespace Korvex.Services.DevTools.OLD;

public static partial class Media
{
    public const string ASSET_VERSIONS_CACHE_KEY = ArchiveRegistry.CacheKey;

    public static IReadOnlyDictionary<string, AssetArchive> ASSET_BUNDLES => Shared.Archives.Archives;

    public static IReadOnlyDictionary<string, string> ASSET_BUNDLE_VERSIONS => Shared.Archives.Versions;

    /// <inheritdoc cref="ArchiveRegistry.Init"/>
    public static void Init() => Shared.Archives.Init();

    /// <summary>The archive of that address: the loaded one, a shipped one or else the downloaded one.</summary>
    public static Promise<AssetArchive> GetAssetBundle(string? url) => Promise.Try(() =>
    {
        url = Shorten(url);
        // For host/pets/cat.bundle after the scheme, key is host/pets and id is cat. A missing
        // address throws here, so url is not null further down.
        var (key, id) = GetAssetBundleInfos(url);
        Init();
        if (ASSET_BUNDLES.TryGetValue(key, out var loaded)) return Promise.Resolved(loaded);

        var loads = Shared.ASSET_BUNDLE_PROMISES;
        // Only a pending load is shared. A settled one is replaced, so a failed load can be tried
        // again.
        if (loads.TryGetValue(key, out var load) && load.IsPending) return load;

        // Each Catch runs only when the place before it failed. With key host/pets the second
        // place is looked up as pets alone, without the id.
        return loads[key] = StreamingAssets.GetAssetBundle($"{MediaAddress.Folder}/{key}/{id}.assetbundle")
            .Catch(_ => StreamingAssets.GetAssetBundle($"AssetBundles/Android/{key.Split('/')[^1]}.assetbundle"))
            .Catch(_ => DownloadAssetBundle(url!, id))
            .Then(archive => CacheAssetBundle(key, id, archive));
    });

    public static Promise<AssetArchive> DownloadAssetBundle(string url, string assetId) =>
        DevTools.Media.DownloadAssetBundle(url, assetId);

    public static IEnumerator DownloadAssetBundleCoroutine(string url, string assetId, Promise<AssetArchive> promise) =>
        MediaDownloads.Archive(url, assetId, promise);

    public static void CacheAssetBundle(string assetKey, string assetId, AssetArchive assetBundle) =>
        Shared.Archives.Record(assetKey, assetId, assetBundle);

    /// <inheritdoc cref="MediaAddress.ArchiveOf"/>
    public static (string AssetKey, string AssetId) GetAssetBundleInfos(string? url) => MediaAddress.ArchiveOf(url);

    /// <inheritdoc cref="DevTools.Media.RemoveAssetBundleVersionName"/>
    public static void RemoveAssetBundleVersionName(string assetKey) => Shared.Archives.Remove(assetKey);
}
