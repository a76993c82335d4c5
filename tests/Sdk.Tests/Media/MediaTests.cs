/*
 * Checks both media classes: LegacyMedia, which also finds records shipped with the game, and
 * Media, which in these tests knows only what was cached or downloaded. Records are found by host
 * and path, so several forms of an address lead to one record. Downloads go to the loopback
 * server, whose answers are used in the order they were queued, and the recorded paths show how
 * many requests were really made.
 */
using System.IO.Compression;
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;
using LegacyMedia = Korvex.Services.DevTools.OLD.Media;

namespace Vinehop.Sdk.Tests;

public sealed class MediaTests : BackendTest
{
    /// <summary>
    /// The record is named after host and path without the extension; the query is kept apart as
    /// the sprite's suffix.
    /// </summary>
    private const string Icon = "https://media.vinehop.invalid/icons/leaf.png?v=2";
    /// <summary>
    /// Names the same record as Icon through the storage host, with the media host's name as part
    /// of the path.
    /// </summary>
    private const string RegionalIcon = "https://storage.eu.korvex.invalid/vinehop-media/icons/leaf.png";

    /// <summary>
    /// The uneven size of 3 by 2 makes the decoded sprite recognisable by its rectangle.
    /// </summary>
    private static readonly byte[] png = new Texture(3, 2).EncodePng();

    /// <summary>
    /// The secret record holds a valid image but lies outside the medias folder, so that the
    /// address with two dots as its host would find it if the path were followed.
    /// </summary>
    public MediaTests() : base(new TestApp(new TestHost
    {
        Files =
        {
            ["shipped/medias/media.vinehop.invalid/icons/leaf.json"] = $$"""[{"image64": "{{Convert.ToBase64String(png)}}"}]""",
            ["shipped/medias/media.vinehop.invalid/icons/junk.json"] = """[{"image64": "anVuaw=="}]""",
            ["shipped/medias/media.vinehop.invalid/docs/rules.json"] = """[{"shipped": true}]""",
            ["shipped/secret.json"] = $$"""[{"image64": "{{Convert.ToBase64String(png)}}"}]""",
        },
    }))
    {
    }

    [Theory]
    [InlineData(Icon)]
    [InlineData(RegionalIcon)]
    public void Both_forms_of_an_address_find_the_record(string url)
    {
        var shipped = Game.Value(LegacyMedia.GetSprite(url));
        Assert.Equal((new Rect(0, 0, 3, 2), new Vector2(0.5f)), (shipped.Rect, shipped.Pivot));
        // Media does not look at shipped records, so it fails until the sprite is cached below.
        Assert.NotNull(Media.GetSprite(url).Error);

        Media.CacheImage(Icon, shipped, noAssetsCache: false);
        Assert.Equal(shipped.Rect, Media.GetSprite(url).Value.Rect);
        Assert.True(Media.LoadLocalSprite("media.vinehop.invalid/icons/leaf")!.SuffixEquals("v=2"));

        Media.RemoveImage(Icon);
        Assert.NotNull(Media.GetSprite(url).Error);
    }

    /// <summary>
    /// The first three rows are no usable address, the third because of the dot in its query. The
    /// last two are well formed but have no record, and neither class may download them.
    /// </summary>
    [Theory]
    [InlineData(null, "Missing url")]
    [InlineData("leaf.png", "Wrong url : leaf.png")]
    [InlineData("https://host/leaf?v=1.2", "Wrong url : https://host/leaf?v=1.2")]
    [InlineData("https://a.invalid/b.png", "Not allowed to download distant image: https://a.invalid/b.png")]
    [InlineData("https://../secret.png", "Not allowed to download distant image: https://../secret.png")]
    public void An_address_without_a_record_is_refused(string? url, string message)
    {
        Assert.Equal(message, Game.Error(Media.GetSprite(url)).Message);
        Assert.Equal(message, Game.Error(LegacyMedia.GetSprite(url)).Message);
    }

    [Fact]
    public void A_record_that_holds_no_image_is_a_failure() =>
        Assert.IsType<InvalidDataException>(Game.Error(LegacyMedia.GetSprite("https://media.vinehop.invalid/icons/junk.png")));

    [Fact]
    public void Downloads_run_one_at_a_time_and_go_on_after_a_failure()
    {
        // The first request hangs until answerFirst is called, which makes it visible whether the
        // others wait for it.
        var answerFirst = Server.Stall(status: 404);
        Server.Answer("not an image").Answer(png);
        var downloads = Array.ConvertAll([1, 2, 3], number => Media.DownloadInPool($"{Server.Url}/{number}.png"));
        Game.AwaitFrozen(() => Paths.Any());
        Assert.Equal(["/1.png"], Paths);

        answerFirst();
        // The last download is awaited first, since the other two are settled by then. Its pivot
        // is zero, unlike the centred one of a shipped sprite.
        Assert.Equal(Vector2.Zero, Game.Value(downloads[2]).Pivot);
        Assert.Equal(-1, (int)Assert.IsType<KorvexError>(downloads[0].Error).Code);
        Assert.IsType<InvalidDataException>(downloads[1].Error);
        Assert.Equal(["/1.png", "/2.png", "/3.png"], Paths);
    }

    [Fact]
    public void A_document_is_downloaded_only_when_it_is_neither_shipped_nor_known()
    {
        Assert.True(Game.Value(LegacyMedia.GetJSONFile("https://media.vinehop.invalid/docs/rules.json"))["shipped"].AsBool);

        string url = $"{Server.Url}/docs/news.json";
        // An array is valid JSON but not an object, so the first answer is refused and not
        // remembered. The second is kept, and the third lookup makes no request.
        Server.Answer("[]").Answer("""{"n": 1}""");
        Assert.Equal("Fail decode text to JSONObject format.", Game.Error(LegacyMedia.GetJSONFile(url)).Message);
        Assert.Equal(1, Game.Value(Media.GetJSONFile(url))["n"].AsInt);
        Assert.Equal(1, Media.GetJSONFile(url).Value["n"].AsInt);
        Assert.Equal(2, Paths.Count());
    }

    [Fact]
    public void An_archive_is_downloaded_once_per_version_until_it_is_removed()
    {
        string url = $"{Server.Url}/packs/v1.zip", key = LegacyMedia.GetAssetBundleInfos(url).AssetKey;
        Server.Answer("gone", 500).Answer(Zip()).Answer(Zip());
        Game.Error(LegacyMedia.GetAssetBundle(url));

        // The second call starts while the first is under way and must share its download, so only
        // one more answer is used.
        Promise<AssetArchive> first = LegacyMedia.GetAssetBundle(url), second = LegacyMedia.GetAssetBundle(url);
        Assert.Same(Game.Value(first), Game.Value(second));

        Game.Restart();
        var cached = Game.Value(LegacyMedia.GetAssetBundle(url));
        Assert.True(cached.Contains("note"));
        // One request failed and one succeeded; the archive after the restart came from the cache.
        Assert.Equal(2, Paths.Count());

        // Removal also unloads the archive that is still held, so the next call has to download a
        // new one.
        LegacyMedia.RemoveAssetBundleVersionName(key);
        Assert.False(cached.Contains("note"));
        Assert.True(Game.Value(LegacyMedia.GetAssetBundle(url)).Contains("note"));
        Assert.Equal(3, Paths.Count());
    }

    [Fact]
    public void Recording_an_archive_keeps_the_versions_of_earlier_runs()
    {
        Media.CacheAssetBundle("a", "v1", AssetArchive.FromBytes(Zip()));
        Game.Restart();
        // Recorded in a new run before Init is called, so writing the version list must first take
        // in what the earlier run saved.
        Media.CacheAssetBundle("b", "v2", AssetArchive.FromBytes(Zip()));
        Game.Restart();
        Media.Init();
        Assert.Equal(["v1", "v2"], Media.ASSET_BUNDLE_VERSIONS.Values);
    }

    private static byte[] Zip()
    {
        var bytes = new MemoryStream();
        // The zip's directory is written only on disposal, so the archive is closed before the
        // bytes are read. ToArray works on the closed stream too.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create)) zip.CreateEntry("note.txt");
        return bytes.ToArray();
    }
}
