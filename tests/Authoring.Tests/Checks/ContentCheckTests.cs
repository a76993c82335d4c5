/*
 * Damages the loaded levels, shop and ghosts in memory and compares what LayoutCheck and
 * CatalogueCheck then report with the expected messages. Each test creates its own HeadlessGame
 * first, because the data is reached through GameManager.Instance, and calls the check last, once
 * the damage is done.
 */
using Korvex.Services.GameTools.PatternSpawner;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Authoring.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void Broken_layouts_are_reported_by_level()
    {
        using var game = new HeadlessGame();
        var normal = Definitions(GameMode.Normal);
        // List indexes count from 0 and messages from 1, so normal[1].Patterns[2] is reported as
        // slot 3 of Normal 2.
        normal[1].Patterns[2].Index = 999;
        // Losing its first pattern leaves Normal 3 with no Spawn or StartCamera, and a second copy
        // gives Normal 4 two of each. Both break "exactly one", so each change yields two
        // messages.
        normal[2].Patterns.RemoveAt(0);
        normal[3].Patterns.Add(normal[3].Patterns[0]);
        normal[4].FromStage++;
        Definitions(GameMode.Race)[0].Patterns[1].IsRandomIndex = true;

        Assert.Equal(
            [
                "levels/normal.json: Normal 2: slot 3 finds no pattern",
                "levels/normal.json: Normal 3: it needs exactly one \"Spawn\"",
                "levels/normal.json: Normal 3: it needs exactly one \"StartCamera\"",
                "levels/normal.json: Normal 4: it needs exactly one \"Spawn\"",
                "levels/normal.json: Normal 4: it needs exactly one \"StartCamera\"",
                "levels/normal.json: Normal 5: its stages do not include its place in the list",
                "levels/race.json: Race 1: a race must be the same for ghosts and the player: no random slots, moving hooks or cannons",
            ],
            LayoutCheck.Problems());
    }

    [Fact]
    public void A_skin_that_left_the_shop_and_a_level_without_ghosts_are_reported()
    {
        using var game = new HeadlessGame();
        // One removal gives two messages, since this skin is also the achievement prize at 2.
        GameManager.Instance.shopManager.skins!.RemoveAll(skin => skin.name == "ribbit");
        RaceGhostsManager.Instance!.saver.saves.Remove(3);

        Assert.Equal(
            [
                "Skin ribbit: not in the shop",
                "Achievement levels: the prize at 2 is not in the shop",
                "Ghosts are missing:\nLevel 3: Missing\n",
            ],
            CatalogueCheck.Problems(game));
    }

    [Fact]
    public void A_skin_without_a_figure_is_reported_although_the_game_leaves_it_out()
    {
        using var game = new HeadlessGame();
        GameManager.Instance.shopManager.category!.AddProduct(new ShopProduct { CategoryId = "skins", ProductId = "yeti" });

        Assert.Contains("Skin yeti: no figure", CatalogueCheck.Problems(game));
    }

    [Fact]
    public void An_achievement_prize_that_stacks_is_reported()
    {
        using var game = new HeadlessGame();
        var skins = ShopController.GetCategory("skins");
        // The category arrives later than the call, so the game is played until it is there; only
        // then can its Value be changed.
        game.PlayUntil(() => !skins.IsPending);
        skins.Value.MultiOwnership = true;

        Assert.Contains("Achievement levels: the prize at 2 can be owned more than once", CatalogueCheck.Problems(game));
    }

    private static List<LevelDefinition> Definitions(GameMode mode) =>
        GameManager.Instance.modeManager.unlockModes[mode].patternSpawner.secondLaw!.LevelDefinitions;
}
