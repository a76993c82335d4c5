namespace Korvex.Tools.Extensions;

public static partial class JSONExtensions
{
    /// <summary>The image's size in pixels, and its PNG bytes in Base64.</summary>
    public static JSONObject ConvertToJSON(this Texture texture) => new()
    {
        { "width", texture.Width },
        { "height", texture.Height },
        { "texture", Convert.ToBase64String(texture.EncodePng()) },
    };

    /// <summary>The image in the object, which brings its own size; null when the bytes are no image.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static Texture? ConvertToTexture2D(this JSONObject json) =>
        Texture.Decode(Convert.FromBase64String(json["texture"].Value));
}
