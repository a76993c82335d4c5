using System.IO.Compression;
using System.Text;

namespace Vinehop.Engine;

/// <summary>A zip file of content that arrives apart from the program. An asset's name may leave out its extension.</summary>
public sealed class AssetArchive
{
    // An archive may come from the network, and a small one can unpack to any size.
    private const long MostUnpackedBytes = 256 << 20;

    private readonly Dictionary<string, byte[]> files = [];
    private readonly Dictionary<(Type, string), Asset?> loaded = [];

    private AssetArchive()
    {
    }

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not an archive.</exception>
    public static AssetArchive Open(string path) => FromBytes(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are not an archive.</exception>
    public static AssetArchive FromBytes(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Sum(entry => (double)entry.Length) > MostUnpackedBytes)
            throw new InvalidDataException("The archive is too large.");

        var archive = new AssetArchive();
        foreach (var entry in zip.Entries.Where(entry => entry.Name.Length > 0))
        {
            using var source = entry.Open();
            using var unpacked = new MemoryStream();
            source.CopyTo(unpacked);
            archive.files[entry.FullName] = unpacked.ToArray();
        }

        return archive;
    }

    public bool Contains(string name) => FileOf(name) is not null;

    /// <summary>None if there is no such asset or it is not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string name) where T : Asset => (T?)Load(typeof(T), name);

    /// <summary>Loads an asset at the start of the next frame, as the kind that its extension stands for.</summary>
    public AssetRequest LoadAsync(string name) => new(() => Load<Asset>(name));

    /// <summary>Lets go of the files and of everything loaded from them.</summary>
    public void Unload()
    {
        files.Clear();
        loaded.Clear();
    }

    private static Asset? Read(Type type, string file, byte[] bytes)
    {
        string name = Path.GetFileNameWithoutExtension(file), text = Encoding.UTF8.GetString(bytes);
        return Path.GetExtension(file) switch
        {
            ".png" or ".jpg" or ".jpeg" when type == typeof(Sprite) =>
                Texture.Decode(bytes) is { } image ? new Sprite(image) : null,
            ".png" or ".jpg" or ".jpeg" => Texture.Decode(bytes),
            ".svg" => Sprite.FromSvg(name, text),
            ".sksl" => new Shader(name, text),
            ".json" when !type.IsAbstract => ReadText(type, file, text),
            _ => ReadText(typeof(TextAsset), file, text),
        };
    }

    private static Asset ReadText(Type type, string file, string text)
    {
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Load(new ContentFolder(Assets.Content.Root, new Dictionary<string, string> { [file] = text }), file);
        return asset;
    }

    private Asset? Load(Type type, string name)
    {
        if (FileOf(name) is not { } file) return null;
        if (loaded.TryGetValue((type, file), out var known)) return known;

        try
        {
            var asset = Read(type, file, files[file]);
            if (asset is { Name: "" }) asset.Name = Path.GetFileNameWithoutExtension(file);
            return loaded[(type, file)] = type.IsInstanceOfType(asset) ? asset : null;
        }
        catch (Exception error) when (error is ContentException or InvalidDataException)
        {
            PlatformLog.Warning($"The archived asset \"{file}\" is no {type.Name}: {error.Message}");
            return null;
        }
    }

    private string? FileOf(string name) =>
        files.ContainsKey(name) ? name : files.Keys.FirstOrDefault(file => Path.ChangeExtension(file, null) == name);
}
