/*
 * Checks what a start of the game does before and at the main menu: how long the loading screen
 * stays, how old saves are carried over, which earned prizes are handed out late, and how the
 * device and install mode are taken into account. Saves from an earlier run are made in one of two
 * ways. The callback given to TestGame.Launched writes them before VinehopGame.Start, or a test
 * changes the progress of a running game and calls Restart, which starts again over the same
 * saves. ShippedWithout makes the broken catalogues and is used by the end screen's tests too.
 */
using System.Text.Json.Nodes;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Vinehop.Game.Tests.Skins;
using static Vinehop.InstallSourceProvider;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class StartupTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 5)]
    public void The_loading_screen_stays_a_second_or_gives_up_after_five(bool servicesStart, float seconds)
    {
        var host = new TestHost();
        // Without its "skins" the catalogue cannot serve the shop, so the loading screen waits in
        // vain and goes on after five seconds.
        if (!servicesStart) host.Files[SkinGame.Catalogue] = ShippedWithout(SkinGame.Catalogue, "skins");
        using var game = TestGame.Launched(host: host);
        // Timing starts when the status line appears, so the time spent before it does not count.
        game.PlayUntil(() => game.Shows("Splash/Status"));
        float start = Time.Game;
        game.WaitForMenu();

        // The screen may not close early, and has 0.2 seconds of leeway: 1 to 1.2 seconds, or 5 to
        // 5.2.
        Assert.InRange(Time.Game - start, seconds, seconds + 0.2f);
        // Inactive cells are counted because the skin screen is closed at the menu. With no
        // services there are none, yet the menu must still work.
        Assert.Equal(servicesStart, Scenes.FindAll<PlayerCell>(includeInactive: true).Count > 0);
        Assert.False(game.Shows("Splash"));
        Assert.True(game.CanClick("PlayButton"));
    }

    [Fact]
    public void The_menus_figure_hangs_by_its_rope_from_the_menus_first_frame()
    {
        using var game = TestGame.Launched();
        game.WaitForMenu();

        // A figure with isReal false is the menu's own, as opposed to one in play.
        var figure = Assert.Single(Scenes.FindAll<PlayerController>(), figure => !figure.isReal);
        Assert.True(figure.ropeSprite.SceneObject.IsActive);
        game.Play(2);
        // After two seconds of swinging, the figure must neither sit on its hook nor have dropped
        // away from it.
        Assert.InRange(Vector2.Distance(figure.Transform.Position2D, figure.balancingHook!.Transform.Position2D), 0.5f, 10);
    }

    /// <summary>A shipped catalogue that is sound but lacks a category, which its service then cannot find.</summary>
    internal static string ShippedWithout(string file, string category)
    {
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Locate()!, file)))!;
        // Remove is silent about a name it does not find, so a mistyped category would give back a
        // sound catalogue.
        catalogue[0]!.AsObject().Remove(category);
        return catalogue.ToJsonString();
    }

    [Fact]
    public void A_window_opens_in_the_colour_of_the_splash_that_follows()
    {
        // No frame is played before the check, so the colour has to be in place when the launch
        // returns.
        using var game = TestGame.Launched();
        Assert.Equal(VinehopGame.SplashColor, Camera.Main!.Background);
    }

    [Theory]
    [InlineData(null, null, 1)]
    [InlineData(57, null, 57)]
    [InlineData(57, 12, 57)]
    [InlineData(null, 12, 12)]
    [InlineData(3, 12, 12)]
    public void The_old_level_entry_is_carried_over_once_and_never_lowers_progress(int? old, int? saved, int expected)
    {
        // A null writes no entry at all. The expected level is the higher of the two entries, or 1
        // when there is neither: 57 and 12 give 57, 3 and 12 give 12.
        using var game = TestGame.Launched(() =>
        {
            if (old is { } oldLevel) DataCache.CacheValue("CurrentLoadedLevel", oldLevel);
            if (saved is { } savedLevel) DataCache.CacheValue("NormalCurrentLevel", savedLevel);
        });
        game.WaitForMenu();
        Assert.Equal(expected, game.LevelOf(GameMode.Normal));

        // Goes below the old entry on purpose. If the next start carried the old 57 over again,
        // the level would jump back from 2.
        game.Hub.levelManager.SetLevel(GameMode.Normal, 2);
        game.Restart();
        Assert.Equal(2, game.LevelOf(GameMode.Normal));
        // Expected in every case, so the line is logged even when there was no old entry.
        Assert.Single(game.Lines(LogLevel.Info), line => line.Contains("Patching: old (CurrentLoadedLevel: "));
    }

    /// <summary>The level of the version before the shop, and the single level of the version before the modes.</summary>
    [Theory]
    [InlineData("NormalCurrentLevel", 4, "ribbit")]
    [InlineData("CurrentLoadedLevel", 57, "bamboo")]
    public void Progress_from_before_the_shop_is_paid_in_skins_once(string levelKey, int level, string prize)
    {
        using var game = TestGame.Launched(() => DataCache.CacheValue(levelKey, level));
        game.WaitForMenu();
        game.Play(1);
        Assert.True(game.Hub.shopManager.GetSkinWithId(prize)!.product.IsOwned);
        // The popup of the prize lies over the menu and blocks the button. After the restart the
        // button is free, which shows that the prize is not given again.
        Assert.False(game.CanClick("PlayButton"));

        game.Restart();
        game.Play(1);
        Assert.True(game.Hub.shopManager.GetSkinWithId(prize)!.product.IsOwned);
        Assert.True(game.CanClick("PlayButton"));
    }

    /// <summary>
    /// A save of a player killed after a win raised the level, before or after its counter, but before its prize; or one whose
    /// skins were lost while the counts of videos watched for them stayed.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Challenge, "challenges", 30, 30, "tiki")]
    [InlineData(GameMode.Challenge, "challenges", 30, 29, "tiki")]
    [InlineData(GameMode.Normal, "levels", 100, 100, "bongo")]
    [InlineData(null, "medals", 20, 20, "shelly")]
    [InlineData(null, "lotl", 2, 2, "lotl")]
    [InlineData(null, "scarlet", 6, 6, "scarlet")]
    public void Prizes_that_the_saved_progress_earned_are_given_at_the_next_start(
        GameMode? mode, string counter, int finished, int counted, string prize)
    {
        using var game = TestGame.AtMenu();
        // The saved level is the next one to play, so 30 finished levels are saved as level 31.
        // Prizes that do not depend on a level pass a null mode and rest on the counter alone.
        if (mode is { } played) game.Hub.levelManager.SetLevel(played, finished + 1);
        game.Value(AchievementsController.SetUserValue(counter, counted));
        game.Restart();

        Assert.True(game.Hub.shopManager.GetSkinWithId(prize)!.product.IsOwned);
        // The counter is brought into line as well: with 30 levels finished and 29 counted, it
        // must read 30 after the start.
        Assert.Equal(finished, game.Value(AchievementsController.GetOne(counter)).UserValue);
    }

    [Theory]
    [InlineData(1400, Quality.Lowest)]
    [InlineData(1401, Quality.Highest)]
    public void Quality_follows_the_memory_there_is(int megabytes, int expected)
    {
        // The limit belongs to the lower side: 1400 MB still gets the lowest quality, 1401 the
        // highest.
        using var game = TestGame.AtMenu(host: new TestHost { Device = { SystemMemoryMb = megabytes } });
        Assert.Equal(expected, Quality.Level);

        game.App.ReportLowMemory();
        Assert.Equal(Quality.Lowest, Quality.Level);
    }

    [Fact]
    public void Atlases_are_served_by_a_word_in_the_tag()
    {
        using var game = TestGame.AtMenu();
        List<string?> served = [];
        foreach (string tag in new[] { "UI_GLOBAL", "SkinDance", "other" })
            SpriteAtlas.Request(tag, atlas => served.Add(atlas?.Tag));
        // "UI_GLOBAL" matches Global whatever its case, and a tag with no known word falls back to
        // InGame. No frame is played in between, so the callbacks must run within Request.
        Assert.Equal(["Global", "Dance", "InGame"], served);
    }

    [Fact]
    public void Downloaded_archives_do_not_outlast_a_start()
    {
        // An empty zip file is its end record alone.
        byte[] archive = [0x50, 0x4b, 5, 6, .. new byte[18]];
        using var game = TestGame.Launched(() => ArchiveCache.Store("key", 1, archive));
        // Still there right after the launch and gone at the menu, so the clearing is part of the
        // start that is played through.
        Assert.NotNull(ArchiveCache.Load("key", 1));

        game.WaitForMenu();
        Assert.Null(ArchiveCache.Load("key", 1));
    }

    [Theory]
    [InlineData(InstallMode.Store, InstallSource.Store)]
    [InlineData(InstallMode.DeveloperBuild, InstallSource.Debug)]
    [InlineData(InstallMode.AdHoc, InstallSource.Test)]
    [InlineData(InstallMode.Editor, InstallSource.Editor)]
    [InlineData(InstallMode.Enterprise, InstallSource.Unknown)]
    public void The_install_source_follows_the_install_mode(InstallMode mode, InstallSource expected)
    {
        using var app = new TestApp(new TestHost { Device = { InstallMode = mode } });
        Assert.Equal(expected, GetInstallSource());
    }
}
