using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop;

/// <summary>Hands the player the skins that achievements award.</summary>
public static class SkinPrizes
{
    /// <summary>Adds each product to the player's skins and shows them in the unlock popup.</summary>
    public static void Award(IReadOnlyList<ShopProduct> products)
    {
        foreach (var product in products) product.AddQuantity(1, CURRENCY.NONE).Done(_ => Announce(product));

        var shop = GameManager.Instance.shopManager;
        var skins = products.Select(product => shop.GetSkinWithId(product.ProductId)).OfType<Skin>();
        SkinPopupManager.Instance?.ShowUnlocks([.. skins]);
    }

    /// <summary>Gives the player the premium skins, without a popup. The claim is refused once they are all owned.</summary>
    public static void ClaimPremium() => AchievementsController.SetUserValueAndClaim("premium", 1, claimFromScratch: true)
        .Then(reward => reward.Products.ForEach(product => product.SetQuantity(1, CURRENCY.NONE).Done(_ => Announce(product))));

    private static void Announce(ShopProduct product)
    {
        GameManager.Instance.analyticsManager.SendUnlock(product);
        GameManager.Instance.shopManager.UpdateShopUI();
    }
}
