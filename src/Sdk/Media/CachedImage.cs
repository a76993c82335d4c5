namespace Korvex.Services.DevTools;

/// <summary>An image record of the shipped static data.</summary>
public sealed class CachedImage(string? suffix, Sprite? sprite) : ImageRecord(suffix, sprite)
{
    public CachedImage() : this(null, null) { }

    public CachedImage(JSONObject json) : this() => Init(json);
}
