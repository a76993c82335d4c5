namespace Vinehop.Sdk;

/// <summary>Where the catalogue of promoted apps and its media are.</summary>
public sealed class CrossPromotionSettings : Asset
{
    /// <summary>The app's slug and the route are appended to it.</summary>
    public string ApiAddress { get; set; } = "https://promo.korvex.invalid/";

    /// <summary>Older catalogue entries still point here; <see cref="MediaHost"/> now serves their files.</summary>
    public string LegacyStoragePrefix { get; set; } = "storage.korvex.invalid/cross-promo";

    public string MediaHost { get; set; } = "media.korvex.invalid";

    public static CrossPromotionSettings Instance => App.State<State>().Instance;

    private sealed class State
    {
        public CrossPromotionSettings Instance { get; } =
            Resources.Load<CrossPromotionSettings>("CrossPromo/CrossPromotionSettings") ?? new();
    }
}
