using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.Security;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.DailyRewards.Model;

/// <summary>The backend's answer to a reset of the streak.</summary>
public class DailyRewardResetResponse : JSONBasedClass
{
    public List<ShopProduct> Products { get; private set; } = [];
    public ActionToken? ActionToken { get; private set; }

    public void SetProducts(List<ShopProduct> products) => Products = products;

    public override void Init(JSONObject json)
    {
        Products = json.ReadList<ShopProduct>("products");
        ActionToken = json.ReadOptional<ActionToken>("action_token");
    }

    public override JSONObject ToJSON() => new()
    {
        { "products", Products.ConvertIntoJSONArray() },
        { "action_token", ActionToken?.ToJSON() },
    };
}
