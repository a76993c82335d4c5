using Korvex.Services.MetaGame.Money;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>The result of a grant: what was offered, and the money paid instead when the player could not receive it.</summary>
public class OfferedProduct : ShopProductRef
{
    public OfferedProduct() { }

    public OfferedProduct(JSONObject json) : base(json) { }

    public OfferedProduct(ShopProductRef reference, Transaction? transaction)
        : base(reference.CategoryId, reference.ProductId, reference.Quantity) => Transaction = transaction;

    public Transaction? Transaction { get; set; }

    public bool HasMoneyCompensation => Transaction is not null;

    public override void Init(JSONObject json)
    {
        base.Init(json);
        Transaction = json.ReadOptional<Transaction>("transaction");
    }

    public override JSONObject ToJSON() => base.ToJSON().Accumulate("transaction", Transaction?.ToJSON());
}
