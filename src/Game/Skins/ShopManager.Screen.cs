using Korvex.Services.DevTools;

namespace Vinehop;

public sealed partial class ShopManager
{
    public PlayerCell playerCellPrefab = null!;
    public Dictionary<SkinType, Transform> playerCellHolder = [];
    public Label nbUnlockedText = null!;
    public PagedScrollView shopScrollView = null!;
    public Label titleText = null!;

    /// <summary>By page; later pages repeat the last one.</summary>
    public string[] titleTextValues = [];

    public LevelNumberTextInit levelText = null!;

    private bool filled;
    private int _nbUnlocked;

    /// <summary>How many skins the player owned at the last count.</summary>
    public int nbUnlocked => _nbUnlocked != 0 ? _nbUnlocked : CountUnlocked();

    /// <summary>Gives every skin that has a page its cell, once.</summary>
    public void FillShop()
    {
        if (filled || skins is null) return;

        skins.Sort();
        foreach (var skin in skins.Where(skin => skin.GetType() != SkinType.None))
        {
            skin.cell = playerCellPrefab.Instantiate(playerCellHolder[skin.GetType()]);
            skin.cell.skin = skin;
            skin.cell.UpdateUI();
        }

        filled = true;
    }

    /// <summary>Refreshes the cells and the counter of owned skins.</summary>
    public void UpdateShopUI()
    {
        if (skins is null) return;

        foreach (var skin in skins) skin.cell.OrNull()?.UpdateUI();
        nbUnlockedText.Text = $"{CountUnlocked()}/{skins.Count}";

        foreach (var counter in Scenes.FindAll<NbSkinsDisplayer>()) counter.Refresh();
    }

    public void OnPageChange(int page)
    {
        titleText.Text = titleTextValues[Math.Min(page, titleTextValues.Length - 1)];
        levelText.Refresh();
    }

    /// <summary>Scrolls to a page after the screen has had a moment to appear.</summary>
    internal void ScrollSoon(int page) => Sequence.Run(() => shopScrollView.OrNull()?.ChangePage(page), delay: 0.5f);

    /// <remarks>
    /// Premium skins count from the start, as their cells show them: they are handed over once the ads have started, which
    /// on a first start waits for the consent popup, and the counter would otherwise climb behind it.
    /// </remarks>
    private int CountUnlocked() =>
        _nbUnlocked = skins?.Count(skin => skin.product.IsOwned || skin.GetType() == SkinType.Premium) ?? 0;
}
