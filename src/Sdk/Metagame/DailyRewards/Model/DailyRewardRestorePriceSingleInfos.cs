using Korvex.Libs.JSON;

namespace Korvex.Services.MetaGame.DailyRewards.Model;

/// <summary>The price of restoring a broken streak in one currency.</summary>
public class DailyRewardRestorePriceSingleInfos : JSONBasedClass
{
    public bool Active { get; set; }
    public int Price { get; set; }
    public string? Currency { get; set; }

    public override void Init(JSONObject json)
    {
        Active = json["active"].AsBool;
        Price = json["price"].AsInt;
        Currency = (string?)json["currency"] ?? Currency;
    }

    public override JSONObject ToJSON() => new() { { "active", Active }, { "price", Price }, { "currency", Currency } };
}
