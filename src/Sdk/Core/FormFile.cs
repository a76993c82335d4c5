using Korvex.Services.UI.Logging;
using Korvex.Tools.Extensions;

namespace Korvex.Services.DevTools.Request;

/// <summary>A file attached to a form post.</summary>
public sealed class FormFile
{
    /// <summary>The sprite's own rectangle as a PNG file, without the rest of a sheet that it is cut from.</summary>
    public FormFile(Sprite sprite, string? name = null)
        : this(sprite.GetSpecificTexture() ?? throw new ArgumentException("The sprite lies outside its texture."), name) { }

    public FormFile(Texture texture, string? name = null) => Init(texture.DecompressTexture2D().GetBytes(), name ?? "image.png");

    public FormFile(string path, string? name = null)
    {
        Path = path;
        Init(GetBytes(path), name ?? System.IO.Path.GetFileName(path));
    }

    public FormFile(byte[]? bytes, string name, string? mimeType = null) => Init(bytes, name, mimeType);

    /// <summary>Where the bytes came from, if from a file.</summary>
    public string? Path { get; }

    /// <summary>Null when the file could not be read.</summary>
    public byte[]? Bytes { get; private set; }

    public string Name { get; private set; } = "";

    public string? MimeType { get; private set; }

    /// <summary>The file's content; null, and a log line, when it cannot be read.</summary>
    public static byte[]? GetBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PelluxLog.Log(error);
            return null;
        }
    }

    /// <param name="mimeType">Without one, the name's extension decides.</param>
    public void Init(byte[]? bytes, string name, string? mimeType = null)
    {
        Bytes = bytes;
        Name = name;
        MimeType = mimeType ?? name[(name.LastIndexOf('.') + 1)..] switch
        {
            "png" => "image/png",
            "json" => "text/json",
            "assetbundle" => "text",
            _ => null,
        };
    }
}
