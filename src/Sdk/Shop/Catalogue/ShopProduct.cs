/*
 * Holds a product's catalogue data next to the player's share in it, and answers through promises
 * whatever needs the category, the icon or the achievements. CategoryId and ProductId together are
 * the identity on which comparison by IsSame, the composite ids and the outgoing references rest.
 * The category is either attached while reading or fetched by the first GetCategory, which keeps
 * it for later calls. Update takes another product's data into this object, whereas Clone makes a
 * new one by writing JSON and reading it back.
 */
using System.Diagnostics.CodeAnalysis;
using Korvex.Libs.JSON;
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Achievements.Model;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A product of the catalogue, together with what the player owns of it.</summary>
[SuppressMessage("Design", "CA1036", Justification = "The order is for display only; equality stays that of a JSON node.")]
public partial class ShopProduct : JSONBasedClass, IComparable<ShopProduct>
{
    public ShopProduct() { }

    /// <summary>
    /// Init is virtual, so a subclass's override runs from here before that subclass's constructor
    /// body. Its property initialisers have already run by then and do not wipe what Init reads.
    /// </summary>
    public ShopProduct(JSONObject? json, ShopCategory? category) => Init(json, category);

    /// <summary>Rarity.</summary>
    public enum LEVELS
    {
        /// <summary>
        /// JSON carries the number, so 2 reads as EPIC, while the composite ids and the sort text
        /// carry the name. Moving or renaming a member therefore changes how saved products read or
        /// sort.
        /// </summary>
        SILVER,
        GOLD,
        EPIC,
        LEGENDARY,
    }

    /// <summary>
    /// The key for the category lookup. Changing it does not detach a Category that is already
    /// there, and GetCategory goes on answering that one.
    /// </summary>
    public string CategoryId { get; set; } = "";

    /// <summary>The owning category, attached when the product is read.</summary>
    public ShopCategory? Category { get; private set; }

    public string ProductId { get; set; } = "";
    public LEVELS Level { get; set; }
    public string? IconURL { get; set; }
    public string? NameLocale { get; set; }
    public string? Name { get; set; }
    public ShopProductPrices Prices { get; set; } = new();
    public int Promotion { get; set; }
    public Dictionary<string, ShopProductAsset> Assets { get; set; } = [];

    /// <summary>The achievements whose thresholds may award this product.</summary>
    public List<string> AchievementIds { get; set; } = [];

    /// <summary>The values of the extra fields that the category declares.</summary>
    public JSONObject CategoryFields { get; set; } = new();

    public JSONObject? CustomData { get; set; } = new();
    public bool NotBuyable { get; set; }
    public bool NotInChest { get; set; }
    public bool Released { get; set; } = true;
    public int Order { get; set; }
    public List<string> Tags { get; set; } = [];

    /// <summary>Units the player owns.</summary>
    public int Quantity { get; set; }

    /// <summary>Switched on within its category.</summary>
    public bool Activated { get; set; }

    public bool IsOwned => Quantity > 0;
    public string CategoryProductId => $"{CategoryId}_{ProductId}";
    public string CategoryLevelProductId => $"{CategoryId}_{Level}_{ProductId}";

    /// <summary>The text by which products sort.</summary>
    /// <remarks>The order is divided because multiplying it by 0.0001f would write 10 as 0.0009999999.</remarks>
    public string CategoryLevelOrderProductId =>
        FormattableString.Invariant($"{CategoryId}_{Level}_{Order / 10_000f:G7}_{ProductId}");

    /// <summary>The owning category, looked up in the player's catalogue unless it is attached already.</summary>
    public Promise<ShopCategory> GetCategory(JSONObject? fallbackJSON = null) => Category is not null
        ? Promise.Resolved(Category)
        : ShopSDK.GetCategory(CategoryId, isAdmin: false, fallbackJSON, this).Then(category => Category = category);

    /// <summary>
    /// Without an address it rejects at once, under the same status as a network error, and
    /// requests nothing.
    /// </summary>
    public Promise<Sprite> GetIcon() => string.IsNullOrEmpty(IconURL)
        ? Promise<Sprite>.Rejected(new KorvexError(ERROR_STATUS.NETWORK_ERROR, "No icon url was found."))
        : Media.GetSprite(IconURL);

    public ShopProductAsset? GetAsset(string key) => Assets.GetValueOrDefault(key);

    /// <summary>
    /// A key already in use keeps its asset and gives false; remove it first to replace it.
    /// </summary>
    public bool AddAsset(string key, ShopProductAsset asset) => Assets.TryAdd(key, asset);

    public bool RemoveAsset(string key) => Assets.Remove(key);

    /// <summary>
    /// Hands out the product's own dictionary, so a change made to it changes the product's prices.
    /// </summary>
    public Dictionary<CURRENCY, ShopProductPrice> GetPrices() => Prices.Prices;

    public int GetPrice(CURRENCY currency) => Prices.GetPrice(currency);

    public ShopProductRef GetProductRef() => GetProductRef(Quantity);

    /// <summary>
    /// Lets Offer name the units that were offered, which differ from the units owned when they are
    /// refused or added to earlier ones.
    /// </summary>
    internal ShopProductRef GetProductRef(int quantity) => new(CategoryId, ProductId, quantity);

    /// <summary>The thresholds whose prize is this product.</summary>
    public Promise<List<AchievementThreshold>> GetAchievementThresholds(bool isAdmin = false) =>
        AchievementsSDK.GetAll(isAdmin).Then(catalogue => AchievementIds
            .Where(catalogue.Achievements.ContainsKey)
            .SelectMany(id => catalogue.Achievements[id].Thresholds)
            .Where(threshold => threshold.Prize is { } prize && prize.CategoryId == CategoryId && prize.ProductId == ProductId)
            .ToList());

    /// <summary>
    /// Takes the first match in the order of AchievementIds, then of the achievement's thresholds.
    /// With no match the callback throws rather than answering null.
    /// </summary>
    public Promise<AchievementThreshold> GetAchievementThreshold(bool isAdmin = false) =>
        GetAchievementThresholds(isAdmin).Then(thresholds => thresholds.FirstOrDefault()
            ?? throw new InvalidOperationException("This shop product is not linked to any achievement"));

    public override string GetPageIndex(string pageIndexKey = "") => CategoryLevelProductId;

    public override bool IsSame(JSONBasedClass? other) =>
        other is ShopProduct product && product.ProductId == ProductId && product.CategoryId == CategoryId;

    /// <summary>
    /// Compares character codes, so the order does not vary with the player's language. A null
    /// product sorts before this one.
    /// </summary>
    public virtual int CompareTo(ShopProduct? other) =>
        string.CompareOrdinal(CategoryLevelOrderProductId, other?.CategoryLevelOrderProductId);

    /// <summary>
    /// Passing Category along spares the copy a lookup, and both products then share that one
    /// category object. Quantity and Activated are copied too, as ToJSON writes them.
    /// </summary>
    public virtual ShopProduct Clone() => new(ToJSON(), Category);

    public override bool Update(JSONBasedClass? other) => Update(other, keepUserData: false);

    /// <summary>Takes over another product's data. The category object and the achievement links always stay.</summary>
    /// <param name="keepUserData">Also keep <see cref="Quantity"/> and <see cref="Activated"/>.</param>
    public bool Update(JSONBasedClass? other, bool keepUserData)
    {
        if (other is not ShopProduct source) return false;

        // An empty id counts as not given, so a partly filled source cannot erase this product's
        // identity.
        if (source.CategoryId.Length > 0) CategoryId = source.CategoryId;
        if (source.ProductId.Length > 0) ProductId = source.ProductId;
        // Numbers and flags have no value meaning "not given", so a source that left them at their
        // defaults still overwrites these.
        Level = source.Level;
        Promotion = source.Promotion;
        // Only null keeps the current text; an empty string replaces it.
        IconURL = source.IconURL ?? IconURL;
        NameLocale = source.NameLocale ?? NameLocale;
        Name = source.Name ?? Name;
        // The reference is taken, not a copy: afterwards an asset added to one product shows up in
        // the other. Prices, Tags and CategoryFields are shared in the same way.
        Assets = source.Assets;
        Prices = source.Prices;
        NotBuyable = source.NotBuyable;
        NotInChest = source.NotInChest;
        Released = source.Released;
        Order = source.Order;
        Tags = source.Tags;
        CategoryFields = source.CategoryFields;
        CustomData = source.CustomData ?? CustomData;
        if (!keepUserData) (Quantity, Activated) = (source.Quantity, source.Activated);
        return true;
    }
}
