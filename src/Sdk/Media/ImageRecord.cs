using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Korvex.Services.DevTools;

/// <summary>An image file in Base64, with the query of the address it was made for. Each form is built on demand.</summary>
public abstract class ImageRecord(string? suffix, Sprite? sprite) : JSONBasedClass
{
    public static readonly Vector2 PIVOT = new(0.5f);

    private string? _suffix = suffix;
    private string? _image64;
    private Sprite? _sprite = sprite;

    public sealed override void Init(JSONObject json) => (_suffix, _image64, _sprite) = (json["suffix"], json["image64"], null);

    public sealed override JSONObject ToJSON() => new() { { "suffix", _suffix }, { "image64", GetBase64() } };

    /// <summary>A missing suffix equals an empty one.</summary>
    public bool SuffixEquals(string? suffix) => (_suffix ?? "") == (suffix ?? "");

    public Sprite GetSprite() => _sprite ??= Decode(Convert.FromBase64String(_image64 ?? ""), PIVOT);

    /// <summary>Null for a record without an image.</summary>
    public string? GetBase64() => string.IsNullOrEmpty(_image64) && _sprite is not null
        ? _image64 = Convert.ToBase64String(_sprite.Texture.GetBytes())
        : _image64;

    /// <summary>A sprite over the whole of a PNG or JPEG image.</summary>
    internal static Sprite Decode(byte[] file, Vector2 pivot) => Texture.Decode(file) is { } texture
        ? new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pivot)
        : throw new InvalidDataException("The data is not a PNG or JPEG image.");
}
