namespace Vinehop.Engine;

/// <summary>Shared content that is no scene object: a sprite, a material, a settings record. A file gives one per app.</summary>
public abstract class Asset
{
    /// <summary>The file's name without its extension, unless content or code gives another.</summary>
    public string Name { get; set; } = "";

    /// <summary>The content path it was loaded from; null for one made in code or written in place.</summary>
    public string? Path { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Reads the file as JSON fields. Assets of another format override it.</summary>
    protected internal virtual void Load(ContentFolder content, string path)
    {
        var reader = new ContentReader();
        if (this is ICustomContent custom) custom.Read(content.ReadJson(path), reader);
        else reader.Populate(this, content.ReadJson(path));
    }
}
