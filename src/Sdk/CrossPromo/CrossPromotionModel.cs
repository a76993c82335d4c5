/*
 * Turns one catalogue record into a promoted app and back into JSON. The format given to the
 * constructor picks which block under cross_promotion_medias is read, so it must be set before
 * Init or InitWithCheck runs. InitWithCheck fills the app's fields in stages, and ReadMedia then
 * fills the creatives and the format's configuration. GetRandomCreativeId and GetAppIcon work from
 * what was read.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools;
using Korvex.Tools.Extensions;

namespace Vinehop.Sdk;

/// <summary>One promoted app, with the media it has for one format.</summary>
public sealed class CrossPromotionModel : JSONBasedClass
{
    /// <summary>
    /// Leaves AdsFormat null, so InitWithCheck returns false even for a complete record and reads
    /// no media.
    /// </summary>
    public CrossPromotionModel() { }

    public CrossPromotionModel(CROSSPROMOTION_FORMAT format)
    {
        AdsFormat = CrossPromotionController.AdsTypeOf(format);
        AdsFormatEnum = format;
    }

    /// <summary>
    /// Chaining sets the format first, because Init looks the media up by AdsFormat.
    /// </summary>
    public CrossPromotionModel(JSONObject json, CROSSPROMOTION_FORMAT format)
        : this(format) => Init(json);

    public string? Name { get; private set; }

    public string? Slug { get; private set; }

    public string? IconUrl { get; private set; }

    public string? iOSAppId { get; private set; }

    public string? AndroidAppId { get; private set; }

    public CrossPromotionOrganization? Organization { get; private set; }

    public int Weight { get; private set; }

    public string? AdsFormat { get; }

    public CROSSPROMOTION_FORMAT AdsFormatEnum { get; }

    public CrossPlaterformLinks? ClickTrackingLinks { get; private set; }

    public CrossPlaterformLinks? ImpressionTrackingLinks { get; private set; }

    /// <summary>By creative id.</summary>
    public Dictionary<string, CrossPromotionCreative> Creatives { get; } = [];

    public CrossPromotionFormatConfig? FormatConfig { get; private set; }

    /// <summary>
    /// Set from outside; neither Init nor ToJSON touches it.
    /// </summary>
    public string? LoadedCrossPromoId { get; set; }

    public Sprite? AppIconSprite { get; private set; }

    public override void Init(JSONObject json) => InitWithCheck(json);

    /// <summary>Reads as far as the record goes, stopping at the first missing part.</summary>
    /// <returns>Whether it got as far as the media.</returns>
    /// <exception cref="ArgumentException">Two creatives have the same id.</exception>
    public bool InitWithCheck(JSONObject json)
    {
        // Values stored before a missing part are kept: a record without icon_url still sets the
        // name and slug, and leaves the other properties as they were.
        Name = json["name"];
        Slug = json["slug"];
        if (!json.Has("icon_url")) return false;

        IconUrl = json["icon_url"];
        iOSAppId = json["iosAppId"];
        AndroidAppId = json["androidAppId"];
        Weight = json["weight"];
        if (json["cross_promotion_config"] is not JSONObject config || config["links"] is not JSONObject links) return false;

        Organization = (json["organization"] as JSONObject).ConvertInto<CrossPromotionOrganization>();
        ClickTrackingLinks = links.ConvertInto<CrossPlaterformLinks>();
        ImpressionTrackingLinks = (config["impression_tracking_links"] as JSONObject).ConvertInto<CrossPlaterformLinks>();
        if (ClickTrackingLinks.Address is null || AdsFormat is null) return false;

        // Missing media still gives true, so a true result does not promise that there are
        // creatives.
        if (json["cross_promotion_medias"] is JSONObject medias && medias[AdsFormat] is JSONObject media) ReadMedia(media);
        return true;
    }

    /// <summary>
    /// Writes the layout that InitWithCheck reads, but with media for this model's format alone;
    /// other formats in the source record are not kept.
    /// </summary>
    public override JSONObject ToJSON() => new()
    {
        { "name", Name },
        { "slug", Slug },
        { "icon_url", IconUrl },
        { "iosAppId", iOSAppId },
        { "androidAppId", AndroidAppId },
        { "weight", Weight },
        { "organization", Organization?.ToJSON() },
        { "cross_promotion_config", WriteLinks() },
        { "cross_promotion_medias", new JSONObject { { AdsFormat, WriteMedia() } } },
    };

    /// <summary>Empty when there are no creatives.</summary>
    public string GetRandomCreativeId() => Creatives.Count == 0 ? "" : Creatives.Keys.ElementAt(Chance.Range(0, Creatives.Count));

    /// <summary>
    /// Only a successful load is kept, so after a failure the next call asks for the icon again.
    /// </summary>
    public Promise<Sprite> GetAppIcon() =>
        AppIconSprite is { } kept ? Promise<Sprite>.Resolved(kept) : Media.GetSprite(IconUrl).Then(icon => AppIconSprite = icon);

    private void ReadMedia(JSONObject media)
    {
        // Emptied first, so that reading a record again does not collide in Add with the ids from
        // the earlier reading.
        Creatives.Clear();
        foreach (var element in media["creatives"].Children)
        {
            var creative = new CrossPromotionCreative(element.AsObject ?? [], AdsFormat);
            Creatives.Add(creative.CreativeId, creative);
        }

        if (media["config"] is JSONObject config) FormatConfig = new CrossPromotionFormatConfig(config, AdsFormat);
    }

    private JSONObject WriteLinks() => new()
    {
        { "links", ClickTrackingLinks?.ToJSON() },
        { "impression_tracking_links", ImpressionTrackingLinks?.ToJSON() },
    };

    private JSONObject WriteMedia() => new()
    {
        { "creatives", Creatives.Values.ConvertIntoJSONArray() },
        { "config", FormatConfig?.ToJSON() },
    };
}
