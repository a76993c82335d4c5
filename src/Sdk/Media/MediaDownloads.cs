/*
 * Fetches sprites, documents and archives as coroutines that report through the promise they are
 * given. WebRequest.Transfer gets a request to start and a function that turns the response into
 * the result, which throws when the response is unusable. Only archives look in the download cache
 * first.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Korvex.Services.DevTools.Request;
using Korvex.Tools.NET;

namespace Korvex.Services.DevTools;

/// <summary>The routines that fetch media, each settling the promise it is given.</summary>
internal static class MediaDownloads
{
    /// <summary>The sprite's pivot is its lower left corner.</summary>
    public static IEnumerator Sprite(string url, Promise<Sprite> promise) => WebRequest.Transfer(
        () => Http.Get(url),
        result => result.Error is null
            ? ImageRecord.Decode(result.Bytes, Vector2.Zero)
            : throw new KorvexError(ERROR_STATUS.UNKNOWN_ERROR, result.Error),
        promise);

    /// <summary>
    /// Valid JSON whose root is not an object, such as an array, is refused like unreadable text.
    /// </summary>
    public static IEnumerator Json(string url, Promise<JSONObject> promise) => WebRequest.Transfer(
        () => Http.Get(url),
        result => JSON.TryParse(result.EnsureSuccess().Text, out var node) && node is JSONObject document
            ? document
            : throw new InvalidDataException("Fail decode text to JSONObject format."),
        promise);

    /// <summary>Takes the archive from the download cache when that holds its version.</summary>
    public static IEnumerator Archive(string url, string assetId, Promise<AssetArchive> promise)
    {
        // ArchiveOf throws for an address that Split cannot cut, so such an address serves whole
        // as the key.
        string key = MediaAddress.Split(url) is null ? url : MediaAddress.ArchiveOf(url).AssetKey;
        int version = VersionOf(assetId);
        if (ArchiveCache.Load(key, version) is { } cached)
        {
            promise.Resolve(cached);
            yield break;
        }

        // EnsureSuccess comes before Store, so the body of a failed response is not put in the
        // cache.
        yield return WebRequest.Transfer(
            () => Http.Get(url), result => ArchiveCache.Store(key, version, result.EnsureSuccess().Bytes), promise);
    }

    /// <summary>
    /// The first four digest bytes make the number, which may be negative. The same id gives the
    /// same number in every run, which string.GetHashCode does not promise.
    /// </summary>
    [SuppressMessage("Security", "CA5351", Justification = "The digest only numbers versions in the download cache.")]
    private static int VersionOf(string assetId) =>
        BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(assetId)));
}
