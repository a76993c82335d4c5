/*
 * Extends a product with the references it bundles: Init, ToJSON and Update add the content to
 * what the base class handles, and Clone rebuilds a pack so that the copy keeps its type.
 */
using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A product that bundles other products.</summary>
public class ShopProductPack : ShopProduct
{
    /// <summary>
    /// ShopProductRef compares its category id with this to decide whether to request a pack.
    /// </summary>
    internal const string CategoryKey = "product_packs";

    public ShopProductPack() { }

    public ShopProductPack(JSONObject? json, ShopCategory? category) : base(json, category) { }

    public List<ShopProductRef> Content { get; set; } = [];

    public override void Init(JSONObject? json, ShopCategory? category)
    {
        base.Init(json, category);
        if (json is not null) Content = json.ReadList<ShopProductRef>("content");
    }

    public override JSONObject ToJSON() => base.ToJSON().Accumulate("content", Content.ConvertIntoJSONArray());

    public override bool Update(JSONBasedClass? other)
    {
        if (other is ShopProductPack pack) Content = pack.Content;
        return base.Update(other);
    }

    public override ShopProduct Clone() => new ShopProductPack(ToJSON(), Category);
}
