using Korvex.Libs.JSON;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>One category that a draw may pick.</summary>
public class Probability : JSONBasedClass
{
    public string? CategoryId { get; set; }

    /// <summary>Units granted of the product drawn.</summary>
    public int Quantity { get; set; }

    /// <summary>The weight against the draw's other candidates.</summary>
    public int ItemProbability { get; set; }

    public override void Init(JSONObject json)
    {
        CategoryId = json["category_id"];
        Quantity = json["quantity"].AsInt;
        ItemProbability = json["probability"].AsInt;
    }

    public override JSONObject ToJSON() => new()
    {
        { "category_id", CategoryId },
        { "quantity", Quantity },
        { "probability", ItemProbability },
    };
}
