/*
 * Turns a promotion format into the backend's list of promoted apps, and that list into one
 * weighted choice. GetCrossPromos checks the format and the selected application, then loads the
 * list through DataLoader and its cache. The first GetRandomCrossPromo overload waits for that
 * list and hands it to the second, which picks from copies and records the pick in promotions,
 * shared through App.State. GetInterstitial takes another path: it asks CrossPromotionManager and
 * loads nothing itself.
 */
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Services.GamingCloud;
using Korvex.Tools.Extensions;

namespace Vinehop.Sdk;

/// <summary>Fetches the publisher's other apps and picks one to promote.</summary>
public static class CrossPromotionController
{
    /// <summary>
    /// Carried by the refusals that GetCrossPromos makes before it sends a request.
    /// </summary>
    private const ERROR_STATUS LocalError = (ERROR_STATUS)(-1);
    private const int CacheDays = 7;

    /// <summary>
    /// A new format needs a row here: without one GetCrossPromos refuses it, and the authoring-time
    /// sizing in CrossPromotionMediasView, which indexes this table directly, throws.
    /// </summary>
    public static IReadOnlyDictionary<CROSSPROMOTION_FORMAT, CrossPromotionFormat> crossPromotionAdsFormat { get; } =
        new Dictionary<CROSSPROMOTION_FORMAT, CrossPromotionFormat>
        {
            [CROSSPROMOTION_FORMAT.POPUP] = new("popup", isVideo: false, new(900, 1500)),
            [CROSSPROMOTION_FORMAT.HUB_FEATURE] = new("hub_feature", isVideo: false, new(720, 400)),
            [CROSSPROMOTION_FORMAT.VIDEO_SQUARE_404_434] = new("video_square_404_434", isVideo: true, new(404, 434)),
            [CROSSPROMOTION_FORMAT.VIDEO_INTERSTITIAL_320_570] = new("video_interstitial_320_570", isVideo: true, new(320, 570)),
            [CROSSPROMOTION_FORMAT.BANNER_728_90] = new("banner_728_90", isVideo: false, new(728, 90)),
        };

    /// <summary>The app last chosen for each format, by the format's backend name.</summary>
    public static Dictionary<string, CrossPromotionModel> promotions => App.State<State>().Promotions;

    /// <summary>
    /// A missing format or slug comes back as a rejected promise, so callers handle it where they
    /// handle a failed load.
    /// </summary>
    public static Promise<List<CrossPromotionModel>> GetCrossPromos(
        CROSSPROMOTION_FORMAT formatEnum, string? targetDevice = null, bool forceReset = false, bool adminUse = false)
    {
        if (AdsTypeOf(formatEnum) is not { } adsType) return Refuse("Ads Type is not registered in SDK.");
        if (ApplicationSettings.Instance.GetSelectedApplication()?.Slug is not { Length: > 0 } slug)
            return Refuse("App slug is null or empty.");

        var platform = targetDevice ?? "android";
        // The cache key and the bundled file's name vary with format and platform, so lists for
        // different devices stay apart: POPUP without a target device is kept under
        // CROSS_PROMOTION_APPS_popup_android. An entry that is not a JSON object becomes an app
        // built from an empty one.
        return DataLoader.GetJSONArray(
                route: $"{CrossPromotionSettings.Instance.ApiAddress.TrimEnd('/')}/{slug}/public/cross_promotion/get/promotions",
                dataKey: "applications",
                parameters: new JSONObject { { "format", adsType }, { "platform", platform } },
                cacheKey: $"CROSS_PROMOTION_APPS_{adsType}_{platform}",
                pathInStreamingAssets: $"cross_promotion_apps_{adsType}_{platform}.json",
                adminUse: adminUse,
                forceReset: forceReset,
                nbCacheTime: CacheDays,
                timeUnit: TIME_UNIT.Days)
            .Then(apps => apps.Children.Select(app => new CrossPromotionModel(app.AsObject ?? [], formatEnum)).ToList());

        static Promise<List<CrossPromotionModel>> Refuse(string reason) =>
            Promise<List<CrossPromotionModel>>.Rejected(new KorvexError(LocalError, reason));
    }

    /// <summary>
    /// An empty list still resolves, with an empty record, so callers must not take success as
    /// proof that there is an app to show.
    /// </summary>
    public static Promise<CrossPromotionModel> GetRandomCrossPromo(
        CROSSPROMOTION_FORMAT formatEnum, string? targetDevice = null, bool forceReset = false, bool adminUse = false) =>
        GetCrossPromos(formatEnum, targetDevice, forceReset, adminUse).Then(apps => GetRandomCrossPromo(apps));

    /// <summary>A copy of one app, chosen by weight; of the last when all weigh 0. No apps give an empty record.</summary>
    public static CrossPromotionModel GetRandomCrossPromo(IReadOnlyList<CrossPromotionModel>? promotedApps)
    {
        if (promotedApps is not [var first, ..]) return new CrossPromotionModel();

        // Rebuilt through JSON, so the kept choice is not the caller's own object. Each copy takes
        // the first app's format, so the list should hold a single format.
        var copies = promotedApps.Select(app => new CrossPromotionModel(app.ToJSON(), first.AdsFormatEnum)).ToList();
        var chosen = PickByWeight(copies);
        // Replaces the previous choice for this format; without a format name there is no key, and
        // nothing is recorded.
        if (first.AdsFormat is { } adsType) promotions[adsType] = chosen;
        return chosen;
    }

    /// <summary>
    /// Rejects alike when no manager exists and when the format is not ready. The manager currently
    /// reports no format as ready, so callers need a path for the rejection.
    /// </summary>
    public static Promise<bool> GetInterstitial(string location)
    {
        const CROSSPROMOTION_FORMAT format = CROSSPROMOTION_FORMAT.VIDEO_INTERSTITIAL_320_570;
        return CrossPromotionManager.Instance is { } manager && manager.IsCrossPromoReady(format)
            ? manager.CheckAndShowCrossPromo(format, location).Then(_ => true)
            : Promise<bool>.Rejected(new InvalidOperationException("CrossPromo is not ready"));
    }

    internal static string? AdsTypeOf(CROSSPROMOTION_FORMAT format) => crossPromotionAdsFormat.GetValueOrDefault(format)?.adsType;

    // The weights come from the backend, so they go through the one weighted pick, which tells of any that it cannot take.
    private static CrossPromotionModel PickByWeight(List<CrossPromotionModel> apps)
    {
        // Needs at least one app, which the caller's early return for an empty list ensures. List
        // order counts, since it decides which app is last when all weigh 0.
        var randomizer = new WeightedRandomizer<Promoted>();
        foreach (var app in apps) randomizer.Add(app.Weight, new Promoted(app));
        return randomizer.RandomElement().App;
    }

    /// <summary>An app as the weighted pick names it in its log.</summary>
    private readonly record struct Promoted(CrossPromotionModel App)
    {
        public override string ToString() => $"the promoted app \"{App.Name}\"";
    }

    private sealed class State
    {
        public Dictionary<string, CrossPromotionModel> Promotions { get; } = [];
    }
}
