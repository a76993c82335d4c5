namespace Korvex.Services.DevTools.OLD;

/// <summary>An image record among the shipped files.</summary>
public sealed class CachedImage(string? suffix, Sprite? sprite) : ImageRecord(suffix, sprite)
{
    public CachedImage() : this(null, null) { }

    public CachedImage(JSONObject json) : this() => Init(json);
}
