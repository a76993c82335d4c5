using Korvex.Services.DevTools.Cache;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>
/// A saved catalogue always reads back complete. Whatever does not is damaged and would fail every lookup from then on,
/// so it makes way for the shipped data.
/// </summary>
internal sealed class SavedCatalogues
{
    private readonly HashSet<string> inspected = [];

    /// <summary>Drops the entry's damaged categories, or all of it if none is sound. Only a key's first call looks.</summary>
    public void RepairOnce(string key)
    {
        if (!inspected.Add(key) || !DataCache.HasDataKey(key)) return;

        var saved = Saves.Read<ShopCatalogue>(key) ?? new ShopCatalogue();
        foreach (var (id, _) in saved.Catalogue.Where(entry => !entry.Value.IsComplete).ToList()) saved.Catalogue.Remove(id);

        if (saved.Catalogue.Count == 0) DataCache.RemoveOne(key);
        else saved.SetToComplete(isComplete: true, skippedEmptyCategories: false);
    }
}
