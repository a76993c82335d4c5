/*
 * Converts a product to and from JSON. Init copies the plain fields first, then asks GetCategory
 * for the owner, whose declared field names decide what goes into CategoryFields; ToJSON writes
 * the same keys and lays those extra fields over them. Clone depends on this round trip, so a
 * field added to one side has to be added to the other.
 */
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Shop;

public partial class ShopProduct
{
    public override void Init(JSONObject json) => Init(json, category: null);

    /// <summary>Reads the product; without a category it looks its own up, which may add it to the player's catalogue.</summary>
    public virtual void Init(JSONObject? json, ShopCategory? category)
    {
        // Done before the null check, so a product built without JSON still gets its category, and
        // a null category leaves the attached one in place.
        Category = category ?? Category;
        if (json is null) return;

        CategoryId = json["category_id"].Value;
        ProductId = json["product_id"].Value;
        Level = (LEVELS)json["level"].AsInt;
        Promotion = json["promotion"].AsInt;
        IconURL = json["icon_url"].Value;
        NameLocale = json["name_locale"].Value;
        Name = json["name"].Value;
        if (json["assets"] is JSONObject assets) Assets = assets.ConvertIntoDictionary<ShopProductAsset>();
        Prices = json.ReadOptional<ShopProductPrices>("prices") ?? new ShopProductPrices();
        Quantity = Math.Max(json["quantity"].AsInt, 0);
        Activated = json["activated"].AsBool;
        NotBuyable = json["notBuyable"].AsBool;
        NotInChest = json["notInChest"].AsBool;
        Released = json["released"].AsBool;
        Order = json["order"].AsInt;
        // Anything but an array keeps the current list, while an empty array clears it.
        Tags = ReadTexts(json["tags"]) ?? Tags;
        CustomData = json["custom"].AsObject;
        AchievementIds = ReadTexts(json["achievement_ids"]) ?? AchievementIds;

        // CategoryId must be set by now, since the lookup uses it. If that lookup is still
        // pending, CategoryFields fills only after Init has returned.
        GetCategory(json["category"] as JSONObject ?? new JSONObject()).Then(owner => ReadCategoryFields(json, owner));
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject
        {
            { "category_id", CategoryId },
            { "product_id", ProductId },
            { "level", (int)Level },
            { "promotion", Promotion },
            { "icon_url", IconURL },
            { "name_locale", NameLocale },
            { "name", Name },
            { "assets", Assets.Count > 0 ? Assets.ConvertToJSON() : null },
            { "prices", Prices.ToJSON() },
            { "quantity", Quantity },
            { "activated", Activated },
            { "notBuyable", NotBuyable },
            { "notInChest", NotInChest },
            { "released", Released },
            { "order", Order },
            { "tags", Tags.ToJSONArray(tag => tag) },
            { "custom", CustomData },
            { "achievement_ids", AchievementIds.ToJSONArray(id => id) },
        };
        // Comes last, so an extra field named like a built-in key, say order, replaces that key's
        // value.
        foreach (var (name, value) in CategoryFields) json[name] = value;
        return json;
    }

    private static List<string>? ReadTexts(JSONNode node) => (node as JSONArray)?.Children.Select(text => text.Value).ToList();

    private void ReadCategoryFields(JSONObject json, ShopCategory owner)
    {
        CategoryFields = new JSONObject();
        foreach (string name in owner.Fields.Select(field => field.Name).OfType<string>()) CategoryFields[name] = json[name];
    }
}
