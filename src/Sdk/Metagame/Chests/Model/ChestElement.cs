using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>One draw of a chest: a category by weight, then a rarity by weight.</summary>
public class ChestElement : JSONBasedClass
{
    private const int LevelCount = 4;

    public List<Probability> Items { get; set; } = [];

    /// <summary>The weight of each rarity, indexed by <see cref="ShopProduct.LEVELS"/>.</summary>
    public List<int> LevelProbabilities { get; set; } = [.. new int[LevelCount]];

    public override void Init(JSONObject json)
    {
        Items = json.ReadList<Probability>("type");
        LevelProbabilities = [.. json["level"].AsArray?.Children.Select(weight => weight.AsInt) ?? []];
        while (LevelProbabilities.Count < LevelCount) LevelProbabilities.Add(0);
    }

    public override JSONObject ToJSON() => new()
    {
        { "type", Items.ConvertIntoJSONArray() },
        { "level", LevelProbabilities.ToJSONArray(weight => weight) },
    };

    /// <summary>Draws a product and grants it, or its worth in coins when the player cannot receive it.</summary>
    internal Promise<OfferedProduct> Draw()
    {
        var item = Pick(Items, candidate => candidate.ItemProbability);
        var level = (ShopProduct.LEVELS)Pick(LevelProbabilities.Index(), candidate => candidate.Item).Index;
        return ShopController.GetRandomShopProductByLevelAndCategory(item.CategoryId ?? "", level).Then(product =>
            ShopController.UnlockShopProduct(product.CategoryId, product.ProductId, item.Quantity, CURRENCY.COINS));
    }

    private static T Pick<T>(IEnumerable<T> candidates, Func<T, int> weight)
    {
        var randomizer = new WeightedRandomizer<T>();

        // Given only weights of 0, the randomizer would settle for the last: the rarest level.
        foreach (var candidate in candidates.Where(candidate => weight(candidate) > 0))
        {
            randomizer.Add(weight(candidate), candidate);
        }

        return randomizer.RandomElement();
    }
}
