using Korvex.Services.DevTools.Cache;
using Korvex.Services.GamingCloud;
using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>A chest in one of the player's slots.</summary>
public class UserChest : ChestProduct
{
    private const double Now = -1;

    public UserChest() { }

    public UserChest(JSONObject? json, ShopCategory? category) : base(json, category) { }

    /// <summary>Tells this chest from others of its kind.</summary>
    public string? UserCategoryProductOwnerShipId { get; set; }

    public string? UserCategoryActivatedId { get; set; }

    /// <summary>Unix milliseconds; 0 or less while the chest is not activated.</summary>
    public double ActivatedAt { get; private set; }

    public List<ShopProductRef> Products { get; private set; } = [];

    public bool IsActivated => ActivatedAt > 0;

    /// <summary>An opening is under way, so no other may start.</summary>
    internal bool IsOpening { get; set; }

    /// <summary>In milliseconds; never more than the whole wait, as it would be from a clock set back since the activation.</summary>
    public double GetTimeRemaining() =>
        Math.Clamp(ActivatedAt + ActivationTime - DataCache.GetTimeStamp(), 0, Math.Max(ActivationTime, 0));

    public bool IsActivationTimeOver() => GetTimeRemaining() == 0;

    public TimeSpan GetTimeBeforeUnlockFree() => TimeSpan.FromMilliseconds(ActivationTime);

    /// <summary>The premium price of skipping the whole wait.</summary>
    public double GetNbCurrencyToOpen(Application? app) => new ChestSettings(app).PriceOf(ActivationTime);

    /// <summary>The premium price of skipping what is left of the wait.</summary>
    public double GetNbCurrencyToAccelerate(Application? app) => new ChestSettings(app).PriceOf(GetTimeRemaining());

    /// <param name="time">Unix milliseconds, or -1 for now.</param>
    public void SetActivatedAt(double time = Now) => ActivatedAt = time == Now ? DataCache.GetTimeStamp() : time;

    public override void Init(JSONObject? json, ShopCategory? category)
    {
        base.Init(json, category);
        if (json is null) return;

        UserCategoryProductOwnerShipId = (string?)json["user_category_product_ownership_id"] ?? Chance.NewGuid().ToString();
        UserCategoryActivatedId = json["user_category_activated_id"];
        ActivatedAt = json["activatedAt"].AsDouble;
        if (json.Has("products")) Products = json.ReadList<ShopProductRef>("products");
    }

    public override JSONObject ToJSON() => base.ToJSON()
        .Accumulate("user_category_product_ownership_id", UserCategoryProductOwnerShipId)
        .Accumulate("user_category_activated_id", UserCategoryActivatedId)
        .Accumulate("activatedAt", ActivatedAt);
}
