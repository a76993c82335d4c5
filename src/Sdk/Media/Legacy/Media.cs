using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Korvex.Tools.NET;
using Korvex.Tools.Orvel.OLD;

namespace Korvex.Services.DevTools.OLD;

/// <summary>The older media service, which serves the skins from the shipped files. Main thread only.</summary>
public static partial class Media
{
    private static State Shared => App.State<State>();

    /// <summary>A new sprite from the address's shipped record. Nothing is downloaded: without a record it rejects.</summary>
    public static Promise<Sprite> GetSprite(string? url, bool noStreamingAssetsCache = false)
    {
        url = Shorten(url);
        return Promise.Try(() => LoadLocalSprite(MediaAddress.Require(url).Id))
            .Then(record => MediaAddress.SpriteOrRefusal(record, url));
    }

    /// <summary>Resolves with null when the record is missing or unreadable.</summary>
    [return: NotNullIfNotNull(nameof(spriteId))]
    public static Promise<CachedImage?>? LoadLocalSprite(string? spriteId) => spriteId is null
        ? null
        : StreamingAssets.GetObject(GetSpritePath(spriteId)).OrNull().Then(json => json is null ? null : new CachedImage(json));

    public static string GetSpritePath(string spriteId) => MediaAddress.RecordPath(spriteId);

    /// <inheritdoc cref="MediaAddress.Split"/>
    public static (string Id, string Suffix)? GetSplittedURL(string? url) => MediaAddress.Split(url);

    public static Promise<Sprite> DownloadProfilePicture(string? url) => GetSprite(url);

    public static Promise<Sprite> DownloadProfilePictureFacebook(string facebookId) =>
        GetSprite(MediaAddress.SocialPicture(facebookId));

    /// <summary>Offers the sprite to the shipped files as the address's record; a running game cannot write those.</summary>
    [return: NotNullIfNotNull(nameof(sprite))]
    public static Sprite? CacheImage(string url, Sprite? sprite, bool noStreamingAssetsCache)
    {
        if (sprite is null || noStreamingAssetsCache) return sprite;

        var (id, suffix) = MediaAddress.Require(url);
        StreamingAssets.SaveObject(GetSpritePath(id), new CachedImage(suffix, sprite).ToJSON());
        return sprite;
    }

    public static void RemoveImage(string? url)
    {
        if (GetSplittedURL(url) is var (id, _)) StreamingAssets.RemoveFile(GetSpritePath(id));
    }

    /// <inheritdoc cref="DevTools.Media.DownloadInPool"/>
    public static Promise<Sprite> DownloadInPool(string url) => Shared.DOWNLOAD_POOL.Add(url);

    /// <inheritdoc cref="DownloadQueue.Continue"/>
    public static void ContinuePool(Func<Promise<Sprite>> action) => Shared.DOWNLOAD_POOL.Continue(action);

    public static IEnumerator DownloadSpriteCoroutine(string url, Promise<Sprite> promise) => MediaDownloads.Sprite(url, promise);

    /// <summary>The shipped document of that address, or else the downloaded one.</summary>
    public static Promise<JSONObject> GetJSONFile(string url) => Promise.Try(() =>
    {
        string path = MediaAddress.RecordPath(MediaAddress.Require(url).Id);
        return StreamingAssets.GetObject(path).OrNull().Then(shipped => shipped is not null
            ? Promise.Resolved(shipped)
            : DownloadJSONFileFromInternet(url).Then(document => StreamingAssets.SaveObject(path, document)));
    });

    public static Promise<JSONObject> DownloadJSONFileFromInternet(string url) =>
        WebRequest.Start<JSONObject>(promise => DownloadJSONFileCorountine(url, promise));

    public static IEnumerator DownloadJSONFileCorountine(string url, Promise<JSONObject> promise) =>
        MediaDownloads.Json(url, promise);

    [return: NotNullIfNotNull(nameof(url))]
    private static string? Shorten(string? url) =>
        url is null ? null : MediaSettings.Instance.Staging.Shorten(MediaSettings.Instance.Production.Shorten(url));

    private sealed class State
    {
        public readonly ArchiveRegistry Archives = new();
        public readonly DownloadQueue DOWNLOAD_POOL = new();
        public readonly Dictionary<string, Promise<AssetArchive>> ASSET_BUNDLE_PROMISES = [];
    }
}
