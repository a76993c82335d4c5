using Korvex.Libs.JSON;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A group of products that share their ownership and activation rules.</summary>
public partial class ShopCategory : JSONBasedClass
{
    public ShopCategory() { }

    public ShopCategory(JSONObject? json) => Init(json);

    public string? CategoryId { get; set; }
    public string? IconURL { get; set; }
    public string? NameLocale { get; set; }
    public string? Name { get; set; }

    /// <summary>The products by product id.</summary>
    public OrderedDictionary<string, ShopProduct> Products { get; } = [];

    /// <summary>Whether the category holds all of its products.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The rarities whose products have all been loaded.</summary>
    public List<ShopProduct.LEVELS> CompleteLevels { get; } = [];

    public List<Field> Fields { get; set; } = [];
    public bool HasAssets { get; set; }
    public bool Buyable { get; set; }
    public bool Consommable { get; set; }
    public bool Activable { get; set; }

    /// <summary>1: any number of active products; 2: only one, for good; 3: a new one replaces the old.</summary>
    public int MultiActivations { get; set; }

    /// <summary>Whether a product may be owned in two or more units.</summary>
    public bool MultiOwnership { get; set; }

    public bool Stacked { get; set; }
    public bool IsCustomizable { get; set; }
    public bool InChest { get; set; }

    public void SetToIncomplete() => IsComplete = false;

    public void AddCompletedLevel(ShopProduct.LEVELS level)
    {
        if (!IsLevelComplete(level)) CompleteLevels.Add(level);
    }

    public bool IsLevelComplete(ShopProduct.LEVELS level) => CompleteLevels.Contains(level);

    public List<ShopProduct> GetActiveProducts() => [.. Products.Values.Where(product => product.Activated)];

    public List<ShopProduct> GetOrderedProducts() => [.. Products.Values.Order()];

    public Dictionary<string, ShopProduct> GetOwnedProducts() => Extract(product => product.IsOwned);

    public Dictionary<string, ShopProduct> ExtractLevel(ShopProduct.LEVELS level) => Extract(product => product.Level == level);

    public Dictionary<string, ShopProduct> ExtractTag(string tag) => Extract(product => product.Tags.Contains(tag));

    public Dictionary<string, Dictionary<string, ShopProduct>> GroupByTag() =>
        Products.Values.SelectMany(product => product.Tags).Distinct().ToDictionary(tag => tag, ExtractTag);

    public override string? GetPageIndex(string pageIndexKey = "") => CategoryId;

    public override bool IsSame(JSONBasedClass? other) => other is ShopCategory category && category.CategoryId == CategoryId;

    /// <summary>Adds the product, or merges it into the one held under its id.</summary>
    public bool AddProduct(ShopProduct product, bool keepUserData = false) =>
        Products.TryAdd(product.ProductId, product) || Products[product.ProductId].Update(product, keepUserData);

    public override bool Update(JSONBasedClass? other) => Update(other, keepUserData: false);

    /// <summary>Takes over another category's data and merges its products in; what is known to be complete stays.</summary>
    public bool Update(JSONBasedClass? other, bool keepUserData)
    {
        if (other is not ShopCategory source) return false;

        CategoryId = source.CategoryId ?? CategoryId;
        IconURL = source.IconURL ?? IconURL;
        NameLocale = source.NameLocale ?? NameLocale;
        Name = source.Name ?? Name;
        HasAssets = source.HasAssets;
        Buyable = source.Buyable;
        Consommable = source.Consommable;
        Activable = source.Activable;
        MultiActivations = source.MultiActivations;
        MultiOwnership = source.MultiOwnership;
        Stacked = source.Stacked;
        IsCustomizable = source.IsCustomizable;
        InChest = source.InChest;
        Fields = source.Fields;
        foreach (var product in source.Products.Values) AddProduct(product, keepUserData);
        return true;
    }

    private Dictionary<string, ShopProduct> Extract(Func<ShopProduct, bool> wanted) =>
        Products.Where(entry => wanted(entry.Value)).ToDictionary();
}
