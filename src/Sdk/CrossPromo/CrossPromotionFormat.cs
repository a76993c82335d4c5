namespace Vinehop.Sdk;

public enum CROSSPROMOTION_FORMAT
{
    POPUP,
    HUB_FEATURE,
    VIDEO_SQUARE_404_434,
    VIDEO_INTERSTITIAL_320_570,
    BANNER_728_90,
}

/// <param name="adsType">The format's name at the backend.</param>
public sealed record CrossPromotionFormat(string adsType, bool isVideo, Vector2 size);
