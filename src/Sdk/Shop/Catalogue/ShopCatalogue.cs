using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Orvel.OLD;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>Every category of the shop. The player's copy also records what is owned and switched on.</summary>
public partial class ShopCatalogue : JSONBasedClass
{
    public const string CACHE_KEY = "SHOP_CATALOGUE";
    public const string ADMIN_CACHE_KEY = "SHOP_ADMIN_CATALOGUE";
    public const string FILE_PATH = "shop_catalogue.json";

    public ShopCatalogue() { }

    public ShopCatalogue(JSONObject? json) => Init(json);

    /// <summary>The categories, by the key under which each was read or added.</summary>
    public OrderedDictionary<string, ShopCategory> Catalogue { get; } = [];

    /// <summary>Whether every category is complete.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the last read met a category given as an empty array, which tells nothing about it.</summary>
    public bool SkippedEmptyCategories { get; private set; }

    public void SetToComplete(bool isComplete, bool skippedEmptyCategories) =>
        (IsComplete, SkippedEmptyCategories) = (isComplete, skippedEmptyCategories);

    public void Save(bool isAdmin = false)
    {
        DataCache.CacheOne(CacheKey(isAdmin), this);

        // Only the authoring tool can write the file, and what a player owns must never become the default.
        if (isAdmin) StreamingAssets.SaveObject(FILE_PATH, ToJSON());
    }

    /// <summary>Adds the category, or merges it into the one held under its id, and saves.</summary>
    public void AddCategory(ShopCategory category, bool isAdmin = false)
    {
        string id = category.CategoryId ?? throw new ArgumentException("The category has no id", nameof(category));
        if (Catalogue.TryAdd(id, category)) IsComplete = false;
        else Catalogue[id].Update(category);
        Save(isAdmin);
    }

    /// <summary>Merges the product into its category, saves, and answers the object that the category holds.</summary>
    public Promise<ShopProduct> AddProduct(ShopProduct product, bool isAdmin = false) =>
        ShopSDK.GetCategory(product.CategoryId, isAdmin).Then(category =>
        {
            if (category.AddProduct(product)) Save(isAdmin);
            return category.Products[product.ProductId];
        });

    public override void Init(JSONObject? json)
    {
        if (json is null) return;

        SkippedEmptyCategories = false;
        foreach (var (key, value) in json)
        {
            if (value is JSONArray { Count: 0 }) SkippedEmptyCategories = true;
            else ReadCategory(key, value);
        }

        IsComplete = Catalogue.Values.All(category => category.IsComplete);
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        foreach (var category in Catalogue.Values)
        {
            if (string.IsNullOrEmpty(category.CategoryId)) PelluxLog.Log(PelluxLog.LogSource.Shop, category.ToString());
            else json[category.CategoryId] = category.ToJSON();
        }

        return json;
    }

    public override bool IsSame(JSONBasedClass? other) => true;

    public override bool Update(JSONBasedClass? other) => Update(other, keepUserData: false);

    /// <summary>Merges another catalogue in. What it lacks stays.</summary>
    public bool Update(JSONBasedClass? other, bool keepUserData)
    {
        if (other is not ShopCatalogue source) return false;

        foreach (var (key, category) in source.Catalogue)
        {
            if (!Catalogue.TryAdd(key, category)) Catalogue[key].Update(category, keepUserData);
        }

        return true;
    }

    internal static string CacheKey(bool isAdmin) => isAdmin ? ADMIN_CACHE_KEY : CACHE_KEY;

    /// <summary>
    /// A category is written under its id, so an id that differs from its key is damage. The id decides what kind of product
    /// each of its products is read as, and a chest read as a plain product could never be opened again.
    /// </summary>
    private static JSONObject WithIdOf(string key, JSONObject category)
    {
        bool named = category["category_id"] is JSONString { Value: var id } && id == key;
        bool describedElsewhere = !category.Has("category_id")
            && (category["products"] is not JSONArray products || products[0]["category"] is JSONObject);
        if (named || describedElsewhere) return category;

        PelluxLog.Log(PelluxLog.LogSource.Shop, $"The category saved under {key} had the id {category["category_id"]}");
        category["category_id"] = key;
        return category;
    }

    private void ReadCategory(string key, JSONNode value)
    {
        if (!Catalogue.TryGetValue(key, out var category)) Catalogue[key] = category = new ShopCategory();

        if (value is JSONArray products) category.InitWithProducts(products);
        else if (value.AsObject is { } members) category.Init(WithIdOf(key, members));
        else PelluxLog.Log(PelluxLog.LogSource.Shop, "Catalogue data is misformatted");
    }
}
