/*
 * Reads a creative's id and address from JSON and loads its picture on demand. ToJSON writes the
 * same two keys back, but not the format, which the constructor must be given again.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools;

namespace Vinehop.Sdk;

/// <summary>One image or video that advertises a promoted app.</summary>
public sealed class CrossPromotionCreative : JSONBasedClass
{
    private Sprite? sprite;

    public CrossPromotionCreative(JSONObject json, string? adsFormat)
    {
        AdsFormat = adsFormat;
        Init(json);
    }

    public string CreativeId { get; private set; } = "";

    public string Url { get; private set; } = "";

    public string? AdsFormat { get; }

    /// <summary>
    /// Only a successful load is kept, so a call after a failure asks Media again.
    /// </summary>
    public Promise<Sprite> GetSprite() =>
        sprite is { } kept ? Promise<Sprite>.Resolved(kept) : Media.GetSprite(Url).Then(loaded => sprite = loaded);

    public override void Init(JSONObject json)
    {
        var settings = CrossPromotionSettings.Instance;
        CreativeId = json["creative_id"].AsString;
        Url = json["url"].AsString.Replace(settings.LegacyStoragePrefix, settings.MediaHost);
    }

    public override JSONObject ToJSON() => new() { { "creative_id", CreativeId }, { "url", Url } };
}
