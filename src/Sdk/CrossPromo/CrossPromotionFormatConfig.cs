/*
 * Reads one format's display settings from JSON and writes them back under the same keys, so the
 * output can build an equal record. The format's name is not among them and comes from the
 * constructor.
 */
using Korvex.Libs.JSON;

namespace Vinehop.Sdk;

/// <summary>How a promoted app's media of one format are displayed.</summary>
public sealed class CrossPromotionFormatConfig : JSONBasedClass
{
    public CrossPromotionFormatConfig(JSONObject json, string? adsFormat)
    {
        AdsFormat = adsFormat;
        Init(json);
    }

    /// <summary>
    /// CrossPromotionBehaviour.ResizeElement leaves its rectangle alone unless both this and Height
    /// are above 0.
    /// </summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsVideo { get; private set; }

    public bool DisableSound { get; private set; }

    public bool DoesLoop { get; private set; }

    public string? AdsFormat { get; }

    public override void Init(JSONObject json)
    {
        Width = json["width"];
        Height = json["height"];
        IsVideo = json["isVideo"];
        DisableSound = json["disableSound"];
        DoesLoop = json["doesLoop"];
    }

    public override JSONObject ToJSON() => new()
    {
        { "width", Width },
        { "height", Height },
        { "isVideo", IsVideo },
        { "disableSound", DisableSound },
        { "doesLoop", DoesLoop },
    };
}
