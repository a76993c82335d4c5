using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>A product whose content is drawn when it is opened.</summary>
public class ChestProduct : ShopProduct
{
    internal const string CategoryKey = "chests";

    public ChestProduct() { }

    public ChestProduct(JSONObject? json, ShopCategory? category) : base(json, category) { }

    /// <summary>One element per draw, in draw order.</summary>
    public List<ChestElement>? ChestElements { get; set; }

    /// <summary>Milliseconds to wait after activation.</summary>
    public int ActivationTime { get; set; }

    public override void Init(JSONObject? json, ShopCategory? category)
    {
        base.Init(json, category);
        if (json is null) return;

        ChestElements = json["probabilities"].AsArray.ConvertIntoList<ChestElement>();
        ActivationTime = json["activationTime"].AsInt;
    }

    public override JSONObject ToJSON() => base.ToJSON()
        .Accumulate("probabilities", ChestElements.ConvertIntoJSONArray())
        .Accumulate("activationTime", ActivationTime);
}
