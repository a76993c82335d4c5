using System.Diagnostics.CodeAnalysis;
using Korvex.Tools.NET;
using Korvex.Tools.PelluxData;

namespace Korvex.Services.DevTools;

/// <summary>Images, archives and documents by address, served from <see cref="PelluxStaticData"/>. Main thread only.</summary>
public static class Media
{
    public const string PATH_TO_CACHED_MEDIAS = MediaAddress.Folder;
    public const string ASSET_VERSIONS_CACHE_KEY = ArchiveRegistry.CacheKey;

    public static IReadOnlyDictionary<string, AssetArchive> ASSET_BUNDLES => Shared.Archives.Archives;

    public static IReadOnlyDictionary<string, string> ASSET_BUNDLE_VERSIONS => Shared.Archives.Versions;

    private static State Shared => App.State<State>();

    /// <summary>A new sprite from the address's shipped record. Nothing is downloaded: without a record it rejects.</summary>
    /// <param name="isEditorUsing">Looks the record up under the storage's regional address instead of its short one.</param>
    public static Promise<Sprite> GetSprite(string? url, bool noStreamingAssetsCache = false, bool isEditorUsing = false)
    {
        var storage = MediaSettings.Instance.Production;
        if (url is not null) url = isEditorUsing ? storage.Regionalize(url) : storage.Shorten(url);

        return Promise.Try(() => MediaAddress.SpriteOrRefusal(LoadLocalSprite(MediaAddress.Require(url).Id), url));
    }

    public static CachedImage? LoadLocalSprite(string? spriteId) =>
        spriteId is not null && Shipped(GetSpritePath(spriteId)) is { } json ? new CachedImage(json) : null;

    public static string GetSpritePath(string spriteId) => MediaAddress.RecordPath(spriteId);

    /// <inheritdoc cref="MediaAddress.Split"/>
    public static (string Id, string Suffix)? GetSplittedURL(string? url) => MediaAddress.Split(url);

    public static Promise<Sprite> DownloadProfilePicture(string? url) => GetSprite(url);

    public static Promise<Sprite> DownloadProfilePictureFacebook(string facebookId) =>
        GetSprite(MediaAddress.SocialPicture(facebookId));

    /// <summary>Makes the sprite the address's record for the rest of the run, unless <paramref name="noAssetsCache"/>.</summary>
    [return: NotNullIfNotNull(nameof(sprite))]
    public static Sprite? CacheImage(string url, Sprite? sprite, bool noAssetsCache)
    {
        if (sprite is null || noAssetsCache) return sprite;

        var (id, suffix) = MediaAddress.Require(url);
        PelluxStaticData.Instance.Set(GetSpritePath(id), new CachedImage(suffix, sprite).ToString());
        return sprite;
    }

    public static void RemoveImage(string? url)
    {
        if (GetSplittedURL(url) is var (id, _)) PelluxStaticData.Instance.Remove(GetSpritePath(id));
    }

    /// <summary>Downloads a sprite once the downloads asked for earlier have ended.</summary>
    public static Promise<Sprite> DownloadInPool(string url) => Shared.DOWNLOAD_POOL.Add(url);

    /// <inheritdoc cref="DownloadQueue.Continue"/>
    public static void ContinuePool(Func<Promise<Sprite>> starter) => Shared.DOWNLOAD_POOL.Continue(starter);

    /// <inheritdoc cref="ArchiveRegistry.Init"/>
    public static void Init() => Shared.Archives.Init();

    public static Promise<AssetArchive> DownloadAssetBundle(string url, string assetId) =>
        WebRequest.Start<AssetArchive>(promise => MediaDownloads.Archive(url, assetId, promise));

    public static void CacheAssetBundle(string assetKey, string assetId, AssetArchive assetBundle) =>
        Shared.Archives.Record(assetKey, assetId, assetBundle);

    /// <inheritdoc cref="MediaAddress.ArchiveOf"/>
    public static (string AssetKey, string AssetId) GetAssetBundleInfos(string? url) => MediaAddress.ArchiveOf(url);

    /// <summary>Unloads the key's archive and removes all its versions from the download cache.</summary>
    public static void RemoveAssetBundleVersionName(string assetKey) => Shared.Archives.Remove(assetKey);

    /// <summary>The shipped document of that address; without one it is downloaded and kept for the rest of the run.</summary>
    public static Promise<JSONObject> GetJSONFile(string url) => Promise.Try(() =>
    {
        if (Shared.JSON_FILES.TryGetValue(url, out var known)) return Promise.Resolved(known);

        string key = MediaAddress.RecordPath(MediaAddress.Require(url).Id);
        return Shipped(key) is { } shipped
            ? Promise.Resolved(Shared.JSON_FILES[url] = shipped)
            : DownloadJSONFileFromInternet(url).Then(document => PelluxStaticData.Instance.Set(key, document.ToString()));
    });

    public static Promise<JSONObject> DownloadJSONFileFromInternet(string url) =>
        WebRequest.Start<JSONObject>(promise => MediaDownloads.Json(url, promise));

    private static JSONObject? Shipped(string key) =>
        JSON.TryParse(PelluxStaticData.Instance.Get(key), out var node) ? node as JSONObject : null;

    private sealed class State
    {
        public readonly ArchiveRegistry Archives = new();
        public readonly DownloadQueue DOWNLOAD_POOL = new();
        public readonly Dictionary<string, JSONObject> JSON_FILES = [];
    }
}
