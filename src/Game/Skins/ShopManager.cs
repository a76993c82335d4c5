using System.Collections;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Skins.Art;

namespace Vinehop;

/// <summary>Keeps the list of skins and the selected one, and runs the skin screen.</summary>
public sealed partial class ShopManager : Component
{
    private const string CategoryId = "skins";

    /// <summary>The looks that skins can have: one for every figure file, unless content lists others.</summary>
    public List<PlayerSkinScriptable> SkinScriptables = [.. Figure.Ids.Select(PlayerSkinScriptable.Of)];

    public Animator endGameAnimator = null!;
    public Animator shopAnimator = null!;
    public Label descriptionText = null!;

    [NotAuthored] public Skin? selected;
    [NotAuthored] public Skin? previewSkin;
    [NotAuthored] public ShopCategory? category;
    [NotAuthored] public ShopCatalogue? catalogue;

    /// <summary>Every released skin; null until the shop has answered.</summary>
    [NotAuthored] public List<Skin>? skins;

    /// <summary>The page that the skin screen is about to be scrolled to, or -1.</summary>
    [NotAuthored] public int JumpOnPage = -1;

    /// <summary>Builds the skins from the shop. The continuation runs once the first selection has been started.</summary>
    public void Init(Action? continuation = null)
    {
        (JumpOnPage, selected, previewSkin) = (-1, null, null);
        ShopController.GetCategory(CategoryId).Done(
            loaded =>
            {
                PlatformLog.Info("Shop init success");
                category = loaded;
                UpdateSkins(continuation);
            },
            error => PlatformLog.Error($"Shop init failed: {error.Message}"));
    }

    /// <summary>Rebuilds the list and selects the saved skin, or the default one when that cannot be worn.</summary>
    /// <remarks>
    /// A save keeps the products that a later version no longer ships; one without a look could never be shown or worn,
    /// and listed it would keep the skins from ever being ready and hold a selection of it waiting for good.
    /// </remarks>
    public void UpdateSkins(Action? continuation = null)
    {
        var wearable = category?.Products.Values.Where(product => product.Released && LookOf(product.ProductId) is not null);
        List<Skin> rebuilt = [.. (wearable ?? []).Select(product => new Skin(product))];
        ShopController.GetCategoryActivated(CategoryId).Done(Adopt, _ => Adopt(null));

        void Adopt(ShopProduct? saved)
        {
            skins = rebuilt;
            if (saved is { IsOwned: true } && GetSkinWithId(saved.ProductId) is not null) SelectSkin(saved);
            else SelectDefault();

            // Nothing else awards it, should a damaged save have lost it while another skin is worn.
            if (GetSkinWithId(Skin.DefaultId) is { product.IsOwned: false }) GrantDefault().Then(_ => UpdateShopUI());
            continuation?.Invoke();
        }
    }

    public void SelectDefault() => GrantDefault()
        .Then(_ => SelectSkinWithId(Skin.DefaultId))
        .Catch(error => PlatformLog.Error(error.Message));

    public Skin? GetSkinWithId(string id) => skins?.Find(skin => skin.name == id);

    /// <summary>The look of the skin with that product id, whatever the case of either.</summary>
    public PlayerSkinScriptable? LookOf(string id) =>
        SkinScriptables.Find(look => look.name.Equals(id, StringComparison.OrdinalIgnoreCase));

    /// <summary>Answers false when there is no such skin.</summary>
    public Promise<bool> SelectSkinWithId(string id) => GetSkinWithId(id)?.Select() ?? Promise<bool>.Resolved(false);

    /// <inheritdoc cref="SelectSkinWithId"/>
    public Promise<bool> SelectSkin(ShopProduct product) => SelectSkinWithId(product.ProductId);

    public Promise<bool> SelectSkin(Skin skin) => skin.Select();

    /// <summary>Records a selection that has been made, and reports it when it is a change.</summary>
    public void SetSelected(Skin? skin)
    {
        if (skin is null || IsSelected(skin)) return;

        GameManager.Instance.analyticsManager.SendSelect(skin.product);
        selected = skin;
    }

    public bool IsReady() => skins is { Count: > 0 } && selected is not null && skins.TrueForAll(static skin => skin.IsReady());

    /// <summary>Shows a skin, owned or not, dancing at the top of the skin screen.</summary>
    public void Preview(Skin skin)
    {
        if (skin.scriptable is null) return;

        descriptionText.Text = skin.GetDescription();
        shopAnimator.Controller = skin.GetFinishAnimatorController();
        previewSkin = skin;
    }

    /// <summary>A routine that initialises one skin a frame.</summary>
    public IEnumerator InitSkins(IEnumerable<Skin> list)
    {
        foreach (var skin in list)
        {
            skin.Init();
            yield return null;
        }
    }

    /// <summary>By id, since cells may hold the skins of an earlier list.</summary>
    internal bool IsSelected(Skin skin) => selected?.name == skin.name;

    /// <summary>Reads every figure as the scene is built, so that a damaged one ends the start rather than a screen in play.</summary>
    protected override void OnCreate()
    {
        foreach (string id in Figure.Ids) Figure.Of(id);
    }

    // A popup that was created rather than authored outlives the scene, but the skins that it is presenting do not.
    protected override void OnDestroy() => Scenes.Find<SkinPopupManager>()?.HideAll();

    private static Promise<OfferedProduct> GrantDefault() =>
        ShopController.UnlockShopProduct(CategoryId, Skin.DefaultId, 1, CURRENCY.NONE);
}
