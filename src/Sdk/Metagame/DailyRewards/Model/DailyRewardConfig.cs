using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

namespace Korvex.Services.MetaGame.DailyRewards.Model;

/// <summary>The module's configuration, as the back office edits it.</summary>
public class DailyRewardConfig : JSONBasedClass
{
    public List<ShopProductRef> Rewards { get; set; } = [];

    /// <summary>What restoring a broken streak costs, by currency key.</summary>
    public Dictionary<string, DailyRewardRestorePriceSingleInfos> RestorePrice { get; set; } = [];

    public DailyRewardRestorePriceSingleInfos? GetRestorePrice(CURRENCY currency) =>
        RestorePrice.GetValueOrDefault((currency is CURRENCY.PREMIUM or CURRENCY.COINS ? currency : CURRENCY.SOFT).GetString());

    public override void Init(JSONObject json)
    {
        Rewards = json.ReadList<ShopProductRef>("rewards");
        RestorePrice = json["restore_price"].AsObject?.ConvertIntoDictionary<DailyRewardRestorePriceSingleInfos>() ?? [];
    }

    public override JSONObject ToJSON() => new()
    {
        { "rewards", Rewards.ConvertIntoJSONArray() },
        { "restore_price", RestorePrice.ConvertToJSON() },
    };
}
