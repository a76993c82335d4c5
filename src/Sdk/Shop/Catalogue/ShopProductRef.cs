/*
 * Points to a product by its two ids and carries a quantity, without holding the product itself.
 * GetShopProduct asks the catalogue on each call, and the name and icon getters go through it, so
 * they fail when that lookup does.
 */
using Korvex.Libs.JSON;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A quantity of a product, named by its ids: a prize, a daily reward or part of a pack.</summary>
public class ShopProductRef : JSONBasedClass
{
    public ShopProductRef() { }

    public ShopProductRef(JSONObject json) => Init(json);

    public ShopProductRef(string? categoryId, string? productId, int quantity)
    {
        CategoryId = categoryId;
        ProductId = productId;
        Quantity = quantity;
    }

    public string? CategoryId { get; set; }
    public string? ProductId { get; set; }
    /// <summary>
    /// May be negative: TryAddQuantity answers with the change it was asked for, so removing two
    /// units gives a reference with -2. Init keeps the sign too, where ShopProduct raises negatives
    /// to 0.
    /// </summary>
    public int Quantity { get; set; }

    /// <summary>The catalogue's product that this reference names.</summary>
    public Promise<ShopProduct> GetShopProduct(bool isAdmin = false) => CategoryId == ShopProductPack.CategoryKey
        ? ShopSDK.GetProduct<ShopProductPack>(CategoryId, ProductId ?? "", isAdmin).Then(ShopProduct (pack) => pack)
        : ShopSDK.GetProduct(CategoryId ?? "", ProductId ?? "", isAdmin);

    public Promise<string?> GetName(bool isAdmin = false) => GetShopProduct(isAdmin).Then(product => product.Name);

    public Promise<string?> GetIconUrl(bool isAdmin = false) => GetShopProduct(isAdmin).Then(product => product.IconURL);

    public Promise<Sprite> GetIcon(bool isAdmin = false) => GetShopProduct(isAdmin).Then(product => product.GetIcon());

    public override void Init(JSONObject json)
    {
        CategoryId = json["category_id"];
        ProductId = json["product_id"];
        Quantity = json["quantity"].AsInt;
    }

    public override JSONObject ToJSON() => new()
    {
        { "category_id", CategoryId },
        { "product_id", ProductId },
        { "quantity", Quantity },
    };
}
