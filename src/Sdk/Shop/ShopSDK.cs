using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.OLD;
using Korvex.Tools.Extensions;
using Korvex.Tools.Orvel.OLD;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>
/// Finds things in the shop catalogue, asking the loader for what it lacks. There is one catalogue object for the player and
/// one for administrators; the cache holds them, so every caller sees the same categories and products.
/// </summary>
public static class ShopSDK
{
    /// <summary>Brings the saved catalogue up to date with the shipped one, keeping what the player owns.</summary>
    public static Promise<ShopCatalogue> Init(bool isAdmin = false) =>
        GetCatalogue(isAdmin).Then(catalogue => StreamingAssets.GetArray(ShopCatalogue.FILE_PATH).Then(file =>
        {
            var shipped = Found(file.ConvertIntoList<ShopCatalogue>()?.FirstOrDefault(), "products");
            catalogue.Update(shipped, keepUserData: true);
            TakeAchievementLinks(catalogue, shipped);
            catalogue.Save(isAdmin);
            return catalogue;
        }));

    public static Promise<ShopCatalogue> GetCatalogue(
        bool isAdmin = false, bool forceReset = false, bool allowIncomplete = false)
    {
        App.State<SavedCatalogues>().RepairOnce(ShopCatalogue.CacheKey(isAdmin));
        var loaded = LoadCatalogue(isAdmin, forceReset);
        if (allowIncomplete) return loaded;

        return loaded
            .Then(catalogue => catalogue.IsComplete ? Promise.Resolved(catalogue) : LoadCatalogue(isAdmin, forceReset: true))
            .Then(catalogue => catalogue.SkippedEmptyCategories ? FillSkipped(catalogue, isAdmin) : Promise.Resolved(catalogue));
    }

    public static Promise<ShopCatalogue> SyncCatalogue(bool isAdmin = false) => GetCatalogue(isAdmin, forceReset: true);

    public static Promise<List<ShopCategory>> GetCategories(bool isAdmin = false) =>
        GetCatalogue(isAdmin, allowIncomplete: true).Then(catalogue =>
        {
            if (catalogue is { IsComplete: true, SkippedEmptyCategories: false })
                return Promise.Resolved(catalogue.Catalogue.Values.ToList());

            return DataLoader.GetList<ShopCategory>(Route("/shop/category/get/all", isAdmin), "categories", adminUse: isAdmin)
                .Then(categories => categories.ForEach(category => catalogue.AddCategory(category, isAdmin)));
        });

    /// <summary>The category as the catalogue holds it, complete or not; null when there is none.</summary>
    /// <param name="fallbackJSON">Read as the category when the catalogue has none.</param>
    /// <param name="requestingProduct">Put into the category when that lacks it.</param>
    public static Promise<ShopCategory?> GetLocalCategory(
        string categoryId, bool isAdmin = false, JSONObject? fallbackJSON = null, ShopProduct? requestingProduct = null) =>
        GetCatalogue(isAdmin).Then(catalogue =>
        {
            bool changed = false;
            if (!catalogue.Catalogue.TryGetValue(categoryId, out var category))
            {
                if (fallbackJSON is null) return null;

                catalogue.Catalogue[categoryId] = category = new ShopCategory(fallbackJSON);
                changed = true;
            }

            if (requestingProduct is not null)
                changed |= category.Products.TryAdd(requestingProduct.ProductId, requestingProduct);
            if (changed) catalogue.Save(isAdmin);
            return (ShopCategory?)category;
        });

    public static Promise<ShopCategory> GetCategory(
        string categoryId, bool isAdmin = false, JSONObject? fallbackJSON = null, ShopProduct? requestingProduct = null) =>
        GetLocalCategory(categoryId, isAdmin, fallbackJSON, requestingProduct).Then(category =>
        {
            if (category is { IsComplete: true }) return Promise.Resolved(category);

            var parameters = new JSONObject { { "category_id", categoryId } };
            return isAdmin
                ? LoadCategory("/admin/shop/category/get/one", "category", parameters, isAdmin)
                : LoadCategory("/shop/product/get/category", null, parameters, isAdmin);
        });

    public static Promise<Dictionary<string, ShopProduct>> GetCategoryLevel(
        string categoryId,
        ShopProduct.LEVELS level,
        bool isAdmin = false,
        JSONObject? fallbackJSON = null,
        ShopProduct? requestingProduct = null) =>
        GetLocalCategory(categoryId, isAdmin, fallbackJSON, requestingProduct)
            .Then(category =>
            {
                if (category?.IsLevelComplete(level) == true) return Promise.Resolved(category);

                var parameters = new JSONObject { { "category_id", categoryId }, { "level", (int)level } };
                return LoadCategory(Route("/shop/product/get/category/level", isAdmin), null, parameters, isAdmin);
            })
            .Then(category =>
            {
                category.AddCompletedLevel(level);
                return category.ExtractLevel(level);
            });

    public static Promise<Dictionary<string, ShopProduct>> GetCategoryTag(
        string categoryId, string tag, bool isAdmin = false, JSONObject? fallbackJSON = null,
        ShopProduct? requestingProduct = null) =>
        GetCategory(categoryId, isAdmin, fallbackJSON, requestingProduct).Then(category => category.ExtractTag(tag));

    public static Promise<Dictionary<string, Dictionary<string, ShopProduct>>> GetCategoryByTag(
        string categoryId, bool isAdmin = false, JSONObject? fallbackJSON = null, ShopProduct? requestingProduct = null) =>
        GetCategory(categoryId, isAdmin, fallbackJSON, requestingProduct).Then(category => category.GroupByTag());

    public static Promise<ShopProduct> GetProduct(string categoryId, string productId, bool isAdmin = false) =>
        GetProduct<ShopProduct>(categoryId, productId, isAdmin);

    /// <summary>The catalogue's product as a <typeparamref name="T"/>. An unknown id fails this call and no other.</summary>
    public static Promise<T> GetProduct<T>(string categoryId, string productId, bool isAdmin = false)
        where T : ShopProduct, new() =>
        GetCategory(categoryId, isAdmin).Then(category =>
        {
            if (category.Products.TryGetValue(productId, out var product)) return Promise.Resolved((T)product);

            var parameters = new JSONObject { { "category_id", categoryId }, { "product_id", productId } };
            return Load<T>(Route("/shop/product/get/one", isAdmin), "product", parameters, isAdmin)
                .Then(loaded => GetCatalogue(isAdmin).Then(catalogue => catalogue.AddProduct(loaded, isAdmin)))
                .Then(_ => (T)category.Products[productId]);
        });

    /// <summary>Forgets both cached catalogues and deletes the shipped one: a step of authoring, never of play.</summary>
    public static void Reset()
    {
        DataCache.RemoveOne(ShopCatalogue.CACHE_KEY);
        DataCache.RemoveOne(ShopCatalogue.ADMIN_CACHE_KEY);
        StreamingAssets.RemoveFile(ShopCatalogue.FILE_PATH);
    }

    /// <summary>A merge keeps a product's achievement links, but they are content like the rest, not the player's.</summary>
    private static void TakeAchievementLinks(ShopCatalogue catalogue, ShopCatalogue shipped)
    {
        foreach (var (categoryId, category) in shipped.Catalogue)
        {
            if (!catalogue.Catalogue.TryGetValue(categoryId, out var held)) continue;

            foreach (var (productId, product) in category.Products)
            {
                if (held.Products.TryGetValue(productId, out var saved)) saved.AchievementIds = product.AchievementIds;
            }
        }
    }

    private static string Route(string route, bool isAdmin) => isAdmin ? "/admin" + route : route;

    private static T Found<T>(T? record, string? dataKey) where T : class =>
        record ?? throw new InvalidOperationException("DATA NOT FOUND: " + dataKey);

    private static Promise<T> Load<T>(string route, string? dataKey, JSONObject parameters, bool isAdmin)
        where T : JSONBasedClass, new() =>
        DataLoader.GetOne<T>(route, dataKey, parameters, adminUse: isAdmin).Then(record => Found(record, dataKey));

    private static Promise<ShopCatalogue> LoadCatalogue(bool isAdmin, bool forceReset) =>
        DataLoader.GetOne<ShopCatalogue>(
                isAdmin ? "/admin/shop/product/get/all" : "/shop/product/get/all/ownership",
                "products",
                cacheKey: ShopCatalogue.CacheKey(isAdmin),
                pathInStreamingAssets: ShopCatalogue.FILE_PATH,
                adminUse: isAdmin,
                forceReset: forceReset)
            .Then(catalogue => Found(catalogue, "products"));

    private static Promise<ShopCategory> LoadCategory(string route, string? dataKey, JSONObject parameters, bool isAdmin) =>
        Load<ShopCategory>(route, dataKey, parameters, isAdmin).Then(loaded => GetCatalogue(isAdmin).Then(catalogue =>
        {
            catalogue.AddCategory(loaded, isAdmin);
            return catalogue.Catalogue[parameters["category_id"].Value];
        }));

    private static Promise<ShopCatalogue> FillSkipped(ShopCatalogue catalogue, bool isAdmin) =>
        GetCategories(isAdmin).Then(_ =>
        {
            catalogue.SetToComplete(isComplete: true, skippedEmptyCategories: false);
            return catalogue;
        });
}
