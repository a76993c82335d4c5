using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A button that buys its cell's product with in-game currency.</summary>
public class PurchaseButtonComponent : Component
{
    /// <summary>The product cell that the button belongs to.</summary>
    public SceneObject? Parent;

    public CURRENCY Currency;

    public virtual void Init(SceneObject parent, CURRENCY currency) => (Parent, Currency) = (parent, currency);

    public void OnClicked() => MakePurchase(1);

    public Promise<ShopProduct> MakePurchase(int quantity)
    {
        var cell = Parent?.GetComponent<ShopProductComponent>()
            ?? throw new InvalidOperationException("The ShopSelf Prefab does not have a ShopProductComponent script attached");
        var purchase = cell.Product is { } product
            ? ShopController.Buy(product, Currency, quantity)
            : Refusal.Of<ShopProduct>("The cell shows no product");
        return purchase.OnError(error => PelluxLog.Log(error));
    }

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);
}
