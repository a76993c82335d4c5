/*
 * Checks loading assets from a zip held in memory, storing such archives in a cache on disk, and
 * sharing one sprite atlas among requests for its tag. The first two tests use the same small
 * archive, built once by Zip and only read.
 */
using System.IO.Compression;
using System.Text;

namespace Vinehop.Engine.Tests;

public sealed class ArchiveTests
{
    private static readonly byte[] Archive = Zip(
        ("art/leaf.png", new Texture(3, 2).EncodePng()),
        ("shade.json", Encoding.UTF8.GetBytes("""{ "silhouette": true }""")));

    [Fact]
    public void Assets_load_by_name_and_kind_until_the_archive_is_unloaded()
    {
        using var app = new TestApp();
        var archive = AssetArchive.FromBytes(Archive);
        // The request is filled by the frame that follows, so Asset is read after it.
        var request = archive.LoadAsync("art/leaf.png");
        app.Frame();

        Assert.IsType<Texture>(request.Asset);
        Assert.Equal(3, archive.Load<Sprite>("art/leaf")!.Rect.Width);
        Assert.True(archive.Load<Material>("shade")!.Silhouette);
        // An entry of another kind gives null, not an exception.
        Assert.Null(archive.Load<Material>("art/leaf"));
        Assert.Null(archive.Load<Sprite>("shade"));

        archive.Unload();
        Assert.False(archive.Contains("shade"));
    }

    [Fact]
    public void The_cache_keeps_sound_archives_by_version_and_inside_its_folder()
    {
        using var app = new TestApp();
        const string Key = "../../outside";
        // Three bytes are no zip, so version 2 is refused and must leave nothing behind, as the
        // later checks confirm.
        Assert.Throws<InvalidDataException>(() => ArchiveCache.Store(Key, 2, [1, 2, 3]));
        ArchiveCache.Store(Key, 1, Archive);
        // After a restart the archive has to come from disk.
        app.Restart();

        Assert.Single(Directory.GetFiles(app.Host.DataFolder, "*.zip", SearchOption.AllDirectories));
        Assert.True(ArchiveCache.Load(Key, 1)!.Contains("shade"));
        Assert.Null(ArchiveCache.Load(Key, 2));
        ArchiveCache.Clear(Key);
        Assert.Null(ArchiveCache.Load(Key, 1));
    }

    [Fact]
    public void An_atlas_is_asked_for_once_a_tag()
    {
        using var app = new TestApp();
        List<string> asked = [];
        List<Sprite?> served = [];
        SpriteAtlas.Requested += (tag, answer) =>
        {
            asked.Add(tag);
            answer(new SpriteAtlas { Sprites = [Stage.Square] });
        };
        // The second request must be served from the first answer without raising the event again.
        for (int i = 0; i < 2; i++) SpriteAtlas.Request("global", atlas => served.Add(atlas?.GetSprite("art")));

        Assert.Equal(["global"], asked);
        Assert.Equal([Stage.Square, Stage.Square], served);
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        var stream = new MemoryStream();
        // The zip's directory is written on disposal, so this block must end before ToArray, which
        // still works on the closed stream.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return stream.ToArray();
    }
}
