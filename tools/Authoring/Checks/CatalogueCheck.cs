/*
 * Compares the figure ids, the shop's skins, the achievements' prizes and the recorded race ghosts
 * with one another, and gives one line of text for each mismatch. Problems runs the four checks in
 * turn and gathers all their results before it returns, so the game it is given need only live for
 * that call. The shop and the race are reached through the game's singletons, while icons and
 * achievements arrive as promises, for which the checks play the game on until they settle.
 */
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Skins.Art;

namespace Vinehop.Authoring;

/// <summary>Verifies that the catalogues of skins, prizes and ghosts agree with each other and with the shipped files.</summary>
internal static class CatalogueCheck
{
    /// <summary>
    /// A shop without a list counts as an empty one, so every figure is then reported as not in the
    /// shop.
    /// </summary>
    private static List<Skin> Skins => GameManager.Instance.shopManager.skins ?? [];

    public static IEnumerable<string> Problems(HeadlessGame game) =>
        [.. OfSkins(game), .. OfPrizes(game), .. OfPrizeOwnership(game), .. OfGhosts()];

    private static IEnumerable<string> OfSkins(HeadlessGame game)
    {
        // Except compares ids exactly, case included, unlike the ghosts' check below.
        foreach (string id in Figure.Ids.Except(Skins.Select(skin => skin.name))) yield return $"Skin {id}: not in the shop";

        // The game leaves out a product without a figure, which would otherwise go unseen.
        var shop = GameManager.Instance.shopManager;
        foreach (var product in shop.category?.Products.Values.AsEnumerable() ?? [])
        {
            // Only a released product needs a figure; one still held back is passed over.
            if (product.Released && shop.LookOf(product.ProductId) == null) yield return $"Skin {product.ProductId}: no figure";
        }

        foreach (var skin in Skins)
        {
            var icon = skin.GetImage();
            // Both must have arrived before the lines below read the icon's error and the skin's
            // achievement.
            game.PlayUntil(() => !icon.IsPending && skin.achievementFetched);
            if (icon.Error != null) yield return $"Skin {skin.name}: no icon at {skin.product.IconURL}";
            if (skin.GetType() == SkinType.None) yield return $"Skin {skin.name}: its first tag names no page";
            // The default skin is the one that may go without an achievement.
            if (skin.achievement == null && skin.name != Skin.DefaultId) yield return $"Skin {skin.name}: nothing awards it";
        }
    }

    private static IEnumerable<string> OfPrizes(HeadlessGame game)
    {
        var loading = AchievementsController.GetAll();
        game.PlayUntil(() => !loading.IsPending);
        if (loading.Error is { } error) return [$"The achievements do not load: {error.Message}"];

        // One skin must match both product and category. A threshold without a prize has a null
        // id, which equals no named skin, so it is reported too.
        return
            from achievement in loading.Value.Achievements.Values
            from threshold in achievement.Thresholds
            where !Skins.Exists(skin =>
                skin.name == threshold.Prize?.ProductId && skin.product.CategoryId == threshold.Prize.CategoryId)
            select $"Achievement {achievement.Id}: the prize at {threshold.ThresholdValue} is not in the shop";
    }

    /// <summary>Every end screen claims its achievements from scratch, so a prize that stacks would be granted again.</summary>
    private static IEnumerable<string> OfPrizeOwnership(HeadlessGame game)
    {
        var achievements = AchievementsController.GetAll();
        var categories = ShopController.GetCategories();
        // Both requests are made before the wait, so one stretch of play serves the two.
        game.PlayUntil(() => !achievements.IsPending && !categories.IsPending);
        if (categories.Error is { } error) return [$"The shop does not load: {error.Message}"];
        if (achievements.Error != null) return []; // The prizes' own check says so.

        var stacking = categories.Value.Where(category => category.MultiOwnership).Select(category => category.CategoryId)
            .ToHashSet();
        return
            from achievement in achievements.Value.Achievements.Values
            from threshold in achievement.Thresholds
            where threshold.Prize is { } prize && stacking.Contains(prize.CategoryId)
            select $"Achievement {achievement.Id}: the prize at {threshold.ThresholdValue} can be owned more than once";
    }

    private static IEnumerable<string> OfGhosts()
    {
        var race = RaceGhostsManager.Instance!;
        if (!race.CheckIfValidGhostsRecorded()) yield return $"Ghosts are missing:\n{race.notValidGhostsRecordedText}";

        foreach (var (_, _, save) in GhostCatalogue.Entries(race.saver))
        {
            if (!ShippedFiles.Exists(save.path)) yield return $"Ghost {save.name}: no file at {save.path}";
            // Case is ignored here, and a ghost with no skin is reported as well.
            if (!Figure.Ids.Contains(save.skin?.name, StringComparer.OrdinalIgnoreCase))
                yield return $"Ghost {save.name}: it wears no known skin";
        }
    }
}
