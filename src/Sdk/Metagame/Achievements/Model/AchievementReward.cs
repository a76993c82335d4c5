/*
 * Carries granted products and a profile, either built from a local grant through the constructors
 * or parsed from a backend answer by Init; ToJSON writes the same two keys that Init reads.
 */
using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Achievements.Model;

/// <summary>The result of a claim.</summary>
public class AchievementReward : JSONBasedClass
{
    public AchievementReward() { }

    public AchievementReward(ShopProduct product, SelfUser? user) : this([product], user) { }

    public AchievementReward(List<ShopProduct> products, SelfUser? user) => (Products, User) = (products, user);

    public List<ShopProduct> Products { get; private set; } = [];

    /// <summary>The player's profile after the grant.</summary>
    public SelfUser? User { get; private set; }

    public override void Init(JSONObject json)
    {
        Products = json.ReadList<ShopProduct>("products");
        // A missing or empty "profile" becomes null, which TakeReward reads as a sign to leave the
        // account untouched.
        User = json["profile"] is JSONObject { Count: > 0 } profile ? new SelfUser(profile) : null;
    }

    public override JSONObject ToJSON() => new()
    {
        { "products", Products.ConvertIntoJSONArray() },
        { "profile", User?.ToJSON() },
    };
}
