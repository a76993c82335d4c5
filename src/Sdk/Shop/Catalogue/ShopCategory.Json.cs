/*
 * Reads a category from either of two JSON forms and writes it in one. The plain form carries the
 * category's members beside its products; the other is only a product array, whose first product
 * embeds the category. Init and InitWithProducts sort out the form, and both end in Read, which
 * replaces what the category held.
 */
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Shop;

public partial class ShopCategory
{
    public override void Init(JSONObject? json)
    {
        if (json is null) return;

        // An object with products but no category_id is the bare form; an object with neither is
        // still read as the plain one.
        if (json.Has("category_id") || !json.Has("products")) Read(json, json["products"].AsArray);
        else if (json["products"] is JSONArray products) InitWithProducts(products);
    }

    /// <summary>Reads a category given as a bare product array, whose first product embeds the category's own data.</summary>
    public void InitWithProducts(JSONArray productsArray)
    {
        // An empty array has no first product to describe the category, so everything stays as it
        // was.
        if (productsArray.Count == 0) return;

        if (productsArray[0]["category"] is JSONObject category && category.Has("category_id")) Read(category, productsArray);
        else PelluxLog.Log(PelluxLog.LogSource.Shop, "Failed to parse the category json");
    }

    /// <summary>
    /// The keys must match those in Read. As category_id is written, Init reads the result back as
    /// the plain form.
    /// </summary>
    public override JSONObject ToJSON() => new()
    {
        { "category_id", CategoryId },
        { "icon_url", IconURL },
        { "name_locale", NameLocale },
        { "name", Name },
        { "products", Products.Values.ConvertIntoJSONArray() },
        { "is_complete", IsComplete },
        { "hasAssets", HasAssets },
        { "buyable", Buyable },
        { "consommable", Consommable },
        { "activable", Activable },
        { "multiActivations", MultiActivations },
        { "multiOwnership", MultiOwnership },
        { "stacked", Stacked },
        { "isCustomizable", IsCustomizable },
        { "inChest", InChest },
        { "fields", Fields.ConvertIntoJSONArray() },
    };

    private void Read(JSONObject json, JSONArray? products)
    {
        // Set before the products are read, because ReadProduct picks their class by it.
        CategoryId = json["category_id"];
        IconURL = json["icon_url"];
        NameLocale = json["name_locale"];
        Name = json["name"];
        // A product array counts as the whole category, even an empty one; without an array the
        // saved flag decides.
        IsComplete = json["is_complete"].AsBool || products is not null;
        HasAssets = json["hasAssets"].AsBool;
        Buyable = json["buyable"].AsBool;
        Consommable = json["consommable"].AsBool;
        Activable = json["activable"].AsBool;
        MultiActivations = json["multiActivations"].AsInt;
        MultiOwnership = json["multiOwnership"].AsBool;
        Stacked = json["stacked"].AsBool;
        IsCustomizable = json["isCustomizable"].AsBool;
        InChest = json["inChest"].AsBool;
        // Unlike the members above, the fields survive when the JSON does not list them.
        if (json["fields"].AsArray is not null) Fields = json.ReadList<Field>("fields");

        // Products are replaced, not merged as in Update, so JSON without a product array leaves
        // the category empty.
        Products.Clear();
        foreach (var element in products?.Children ?? [])
        {
            if (element.AsObject is not { } productJson || !productJson.Has("product_id")) continue;

            var product = ReadProduct(productJson);
            // Add throws on a key it already holds, so product ids must be unique within the
            // array.
            Products.Add(product.ProductId, product);
        }
    }

    /// <summary>
    /// Packs and chests need their own classes; any other id, null included, gives a plain product.
    /// </summary>
    private ShopProduct ReadProduct(JSONObject json) => CategoryId switch
    {
        ShopProductPack.CategoryKey => new ShopProductPack(json, this),
        ChestProduct.CategoryKey => new ChestProduct(json, this),
        _ => new ShopProduct(json, this),
    };
}
