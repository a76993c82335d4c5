/*
 * Reads and edits the admin catalogue. Reads go to ShopSDK with isAdmin set. Edits end in
 * WriteCategory, WriteProduct or WritePack, which send the form, wait for the backend and then add
 * the object it returned to the held catalogue, so a rejected request leaves that catalogue as it
 * was. Asset edits are product writes as well; bundle files on the local disk are moved or deleted
 * only once the backend has answered.
 */
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>The back office's editor of the catalogue: every write goes to the backend, whose answer is merged in.</summary>
public static class ShopAdmin
{
    /// <summary>
    /// The asset type whose upload is also moved into the media folder; other types are only sent
    /// to the backend.
    /// </summary>
    private const string BundleAssetType = "assetbundle";

    public static Promise<ShopCatalogue> SyncCatalogue() => ShopSDK.SyncCatalogue(isAdmin: true);

    public static Promise<ShopCatalogue> GetCatalogue(bool forceReset = false) => ShopSDK.GetCatalogue(isAdmin: true, forceReset);

    public static Promise<List<ShopCategory>> GetCategories() => ShopSDK.GetCategories(isAdmin: true);

    public static Promise<ShopCategory> GetCategory(string categoryId) => ShopSDK.GetCategory(categoryId, isAdmin: true);

    public static Promise<ShopProduct> GetProduct(string categoryId, string productId) =>
        ShopSDK.GetProduct(categoryId, productId, isAdmin: true);

    public static Promise<ShopCategory> CreateCategory(JSONObject categoryJSON) => WriteCategory("create", categoryJSON);

    public static Promise<ShopCategory> UpdateCategory(JSONObject categoryJSON) => WriteCategory("update", categoryJSON);

    public static Promise<ShopProduct> CreateProduct(JSONObject productJSON, FormFile? file = null) =>
        WriteProduct("create", productJSON, file);

    public static Promise<ShopProduct> UpdateProduct(JSONObject productJSON, FormFile? file = null) =>
        WriteProduct("update", productJSON, file);

    public static Promise<ShopProductPack> CreateProductPack(JSONObject productJSON, FormFile? file = null) =>
        WritePack("create", productJSON, file);

    public static Promise<ShopProductPack> UpdateProductPack(JSONObject productJSON, FormFile? file = null) =>
        WritePack("update", productJSON, file);

    public static Promise<ShopProduct> AddAsset(ShopProduct product, string assetId, string assetType, FormFile? file) =>
        WriteAsset("asset/add", product, assetId, assetType, file);

    public static Promise<ShopProduct> UpdateAsset(ShopProduct product, string assetId, string assetType, FormFile? file) =>
        WriteAsset("asset/update", product, assetId, assetType, file);

    public static Promise<ShopProduct> RemoveAsset(ShopProduct product, string assetId)
    {
        // Read before the write, because merging the answer may replace the assets of this very
        // object and the address would be lost.
        string? bundleURL = product.GetAsset(assetId)?.URLAssetBundle;
        return WriteProduct("asset/remove", AssetForm(product, assetId), file: null).Then(_ => RemoveAssetBundle(bundleURL));
    }

    /// <summary>Moves an uploaded bundle to where the app will look for that asset among its shipped files.</summary>
    public static void MoveAssetBundle(FormFile? file, ShopProduct product, string assetId)
    {
        // Nothing moves without an uploaded file, or when the product has no bundle address under
        // this asset id.
        if (string.IsNullOrEmpty(file?.Path) || product.GetAsset(assetId)?.URLAssetBundle is not { } url) return;

        var target = BundleFile(url);
        // File.Move does not create missing folders, so the target's folder has to exist first.
        target.Directory?.Create();
        File.Move(file.Path, target.FullName, overwrite: true);
    }

    public static void RemoveAssetBundle(string? assetBundleURL)
    {
        // A bundle that is not on disk is passed over, so removing it twice does no harm.
        if (!string.IsNullOrEmpty(assetBundleURL) && BundleFile(assetBundleURL) is { Exists: true } bundle) bundle.Delete();
    }

    /// <summary>The bundle's place in the media folder. The address is the backend's word, so it must not lead out.</summary>
    private static FileInfo BundleFile(string url)
    {
        // The closing separator matters to the prefix test below: without it, a sibling folder
        // named "media-old" would pass for one inside "media".
        string mediaFolder = Path.GetFullPath(Path.Join(ShippedFiles.Root, MediaAddress.Folder)) + Path.DirectorySeparatorChar;
        var (folder, name) = Media.GetAssetBundleInfos(url);
        // FileInfo.FullName resolves any ".." parts, so a folder of "../x" shows up as a neighbour
        // of the media folder and is refused.
        var bundle = new FileInfo(Path.Join(mediaFolder, folder, name + ".assetbundle"));
        return bundle.FullName.StartsWith(mediaFolder, StringComparison.Ordinal)
            ? bundle
            : throw new ArgumentException("The asset bundle's address leads out of the media folder: " + url);
    }

    private static JSONObject AssetForm(ShopProduct product, string assetId) => new()
    {
        { "category_id", product.CategoryId },
        { "product_id", product.ProductId },
        { "asset_id", assetId },
    };

    private static Promise<ShopCatalogue> HeldCatalogue() => ShopSDK.GetCatalogue(isAdmin: true, allowIncomplete: true);

    private static Promise<ShopCategory> WriteCategory(string verb, JSONObject form) =>
        Backend.Administer<ShopCategory>("/admin/shop/category/" + verb, "category", form)
            .Then(category => HeldCatalogue().Then(catalogue =>
            {
                catalogue.AddCategory(category, isAdmin: true);
                return category;
            }));

    /// <summary>
    /// Answers what AddProduct gives back, whereas WritePack and WriteCategory answer the object
    /// parsed from the backend's reply.
    /// </summary>
    private static Promise<ShopProduct> WriteProduct(string verb, JSONObject form, FormFile? file) =>
        Backend.Administer<ShopProduct>("/admin/shop/product/" + verb, "product", form, file)
            .Then(product => HeldCatalogue().Then(catalogue => catalogue.AddProduct(product, isAdmin: true)));

    private static Promise<ShopProductPack> WritePack(string verb, JSONObject form, FormFile? file) =>
        Backend.Administer<ShopProductPack>("/admin/product_packs/" + verb, "product_packs", form, file)
            .Then(pack => HeldCatalogue().Then(catalogue =>
            {
                catalogue.AddProduct(pack, isAdmin: true);
                return pack;
            }));

    private static Promise<ShopProduct> WriteAsset(
        string verb, ShopProduct product, string assetId, string assetType, FormFile? file) =>
        WriteProduct(verb, AssetForm(product, assetId).Accumulate("source_type", assetType), file).Then(held =>
        {
            // Uses the product that came out of the write, not the one passed in, since the
            // bundle's new address arrives with the backend's answer.
            if (assetType == BundleAssetType) MoveAssetBundle(file, held, assetId);
        });
}
