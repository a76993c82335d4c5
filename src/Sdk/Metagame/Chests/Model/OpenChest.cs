using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>A chest together with what came out of it.</summary>
public class OpenChest : ChestProduct
{
    public OpenChest() { }

    public OpenChest(ChestProduct chest, List<OfferedProduct> offeredProducts)
    {
        base.Init(chest.ToJSON(), chest.Category);
        Content = offeredProducts;
    }

    public List<OfferedProduct> Content { get; private set; } = [];

    /// <summary>Reads the backend's form, which nests the chest under "chest".</summary>
    public override void Init(JSONObject? json, ShopCategory? category)
    {
        base.Init(json?["chest"] as JSONObject, category);
        if (json is not null) Content = json.ReadList<OfferedProduct>("content");
    }

    public override JSONObject ToJSON() => base.ToJSON().Accumulate("content", Content.ConvertIntoJSONArray());
}
