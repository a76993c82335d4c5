/*
 * Changes how much of a product the player owns. Each call resolves the reference to a product,
 * lets the product apply its rules, and then saves. The Set methods take the reference's quantity
 * as the new total, the Add methods as an increase. They differ in their answer: the Try methods
 * give the OfferedProduct, which shows any money paid instead, and the others give the product.
 */
namespace Korvex.Services.MetaGame.Shop;

// The product's own quantity rules, followed by a save of the player's catalogue whether or not they refused the change.
public partial class ShopCatalogue
{
    public Promise<ShopProduct> SetProductQuantity(ShopProductRef productRef, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        productRef.GetShopProduct().Then(product =>
            TrySetProductQuantity(product, productRef.Quantity, compensationCurrency).Then(_ => product));

    public Promise<OfferedProduct> TrySetProductQuantity(
        ShopProductRef productRef, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        productRef.GetShopProduct().Then(product => TrySetProductQuantity(product, productRef.Quantity, compensationCurrency));

    /// <summary>
    /// Save stores this catalogue, so the change is kept only if the product is one that this
    /// catalogue holds.
    /// </summary>
    public Promise<OfferedProduct> TrySetProductQuantity(
        ShopProduct product, int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        product.TrySetQuantity(quantity, compensationCurrency).Then(_ => Save());

    /// <param name="returnNullForNoUpdate">Answer null when money was paid in place of the product.</param>
    public Promise<ShopProduct?> AddProductQuantity(
        ShopProductRef productRef,
        bool doSave = true,
        CURRENCY compensationCurrency = CURRENCY.NONE,
        bool returnNullForNoUpdate = false) =>
        productRef.GetShopProduct().Then(product =>
            product.TryAddQuantity(productRef.Quantity, compensationCurrency).Then(offer =>
            {
                // With doSave false the change stays in memory until something else saves the
                // catalogue.
                if (doSave) Save();
                // Null depends on the payment alone: with no transaction the product is returned,
                // even if its quantity did not change.
                return returnNullForNoUpdate && offer.HasMoneyCompensation ? null : product;
            }));

    public Promise<OfferedProduct> TryAddProductQuantity(
        ShopProductRef productRef, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        productRef.GetShopProduct().Then(product => TryAddProductQuantity(product, productRef.Quantity, compensationCurrency));

    public Promise<OfferedProduct> TryAddProductQuantity(
        ShopProduct product, int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        product.TryAddQuantity(quantity, compensationCurrency).Then(_ => Save());
}
