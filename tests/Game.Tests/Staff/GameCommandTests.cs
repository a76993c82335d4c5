/*
 * Drives the staff console by clicks and typed text, under a host whose install mode is
 * DeveloperBuild, and checks what its commands do to levels, skins, medals and live objects. Run
 * opens the console, clicks a command by its caption and plays on briefly. Two kinds of restart
 * appear: the test's own game.Restart quits and launches again over the same saves, while the
 * console's "Restart" command replaces the Hub inside the running game. After the command a test
 * must therefore wait for a different Hub before it waits for the menu. The store test at the end
 * needs no game and runs on a bare TestApp.
 */
using EchoKit;
using Vinehop.Game.Tests.Race;
using Vinehop.Game.Tests.Skins;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.Staff;

public sealed class GameCommandTests
{
    /// <summary>
    /// Builds a new host at each access, so no test sees the device or files of another.
    /// </summary>
    private static TestHost Staff => new() { Device = { InstallMode = InstallMode.DeveloperBuild } };

    /// <summary>
    /// The leading backspace erases the digit that the field already holds, so "\b12" enters 12 and
    /// not 112. The entry -4 ends as level 1, the lowest there is.
    /// </summary>
    [Theory]
    [InlineData("\b12", 12)]
    [InlineData("\b-4", 1)]
    public void The_level_command_sets_the_chosen_modes_level_and_remembers_its_variables(string typed, int level)
    {
        using var game = TestGame.AtMenu(host: Staff);
        game.Click("Button Log");
        game.Click("mode");
        game.TypeInto("level", typed);
        game.Restart();
        // Set after the restart, so that the level read at the end can only come from the command.
        // Without it, the expected 1 of the second case would also pass if the command did
        // nothing.
        game.Hub.levelManager.SetLevel(GameMode.Challenge, 5);

        Run(game, "Set the level");

        Assert.Equal((1, level), (game.LevelOf(GameMode.Normal), game.LevelOf(GameMode.Challenge)));
    }

    [Fact]
    public void Unlocking_all_skins_skips_those_that_are_owned()
    {
        using var game = TestGame.AtMenu(host: Staff);
        var skins = game.Hub.shopManager.skins!;
        // Counted before the first run, as afterwards no skin is locked.
        int locked = skins.Count(skin => !skin.product.IsOwned);

        Run(game, "Unlock all skins");
        // The second run finds every skin owned and must log nothing, which keeps the count of
        // "Unlocked skin: " lines at the number first locked.
        Run(game, "Unlock all skins");

        Assert.All(skins, skin => Assert.True(skin.product.IsOwned));
        Assert.Equal(locked, game.Lines(LogLevel.Info).Count(line => line.Contains("Unlocked skin: ")));

        game.Restart();
        Assert.All(game.Hub.shopManager.skins!, skin => Assert.True(skin.product.IsOwned));
    }

    [Fact]
    public void Staff_find_the_figure_in_play_and_change_one_of_its_fields()
    {
        using var game = TestGame.Playing(host: Staff);
        Run(game, "Find an object");
        game.TypeInto("Name", "player");
        game.Click(game.Player.Name + "<alpha=#88>");
        game.ScrollTo("PlayerController Variables");
        game.Click("PlayerController Variables");
        game.ScrollTo("nbOfDeathBeforeSkip");
        // With the limit at 1 a single death earns the skip offer, which otherwise takes five.
        game.TypeInto("nbOfDeathBeforeSkip", "\b1");
        game.Click("ConsoleClose");
        // The button must be hidden here, or its showing after the death would prove nothing.
        Assert.False(game.Shows("SkipButton"));

        game.Die();

        Assert.True(game.Shows("SkipButton"));
    }

    [Fact]
    public void The_medals_command_sets_the_total_and_grants_the_skins_it_reaches()
    {
        using var game = TestGame.AtMenu(host: Staff);
        // Goes step by step instead of through Run, because the category is folded and the number
        // typed between opening the console and clicking the command.
        game.Click("Button Log");

        // With the first category folded away, all that is typed must still reach the medals' variable.
        game.Click("Level");
        game.TypeInto("level", "\b25");

        game.Click("Set the medals");

        // The 25 medals lie past the 20 at which "shelly" is won, so the one command must both
        // store the total and grant the skin.
        Assert.Equal(25, game.Value(game.Hub.achievementManager.GetNbMedals()));
        Assert.True(game.Hub.shopManager.GetSkinWithId("shelly")!.product.IsOwned);
    }

    [Fact]
    public void A_restart_from_the_skin_screen_leads_to_a_menu_whose_skin_screen_works()
    {
        using var game = TestGame.AtMenu(host: Staff);
        game.OpenSkins();
        var hub = game.Hub;

        Run(game, "Restart");
        // WaitForMenu accepts whichever hub exists, so it could be content with the old one.
        // Waiting for another Hub first rules that out.
        game.PlayUntil(() => game.Hub != hub);
        game.WaitForMenu();
        game.OpenSkins();
        game.TapCell("cog");

        Assert.Equal("cog", game.Worn);
    }

    [Fact]
    public void After_a_restart_each_singleton_and_its_root_exist_once()
    {
        using var game = TestGame.AtMenu(host: Staff);
        var hub = game.Hub;

        // As a won level, an offered skin or a launcher shortcut would.
        _ = (SkinPopupManager.Instance, RewardedSkinPopupManager.Instance, QuickActionsManager.Instance);
        Run(game, "Restart");
        game.PlayUntil(() => game.Hub != hub);
        game.WaitForMenu();

        var roots = Scenes.Loaded.SelectMany(scene => scene.Roots).Select(root => root.Name).ToList();
        Assert.All(new[] { "Shop", "SkinUnlock", "QuickActions" }, name => Assert.Single(roots, name));
        Assert.Same(Scenes.Find<SkinPopupManager>(), SkinPopupManager.Instance);
        Assert.Same(Scenes.Find<RewardedSkinPopupManager>(), RewardedSkinPopupManager.Instance);
        // Inactive objects are searched too, so a second ShopManager that is merely switched off
        // still fails the test.
        Assert.Same(game.Hub.shopManager, Assert.Single(Scenes.FindAll<ShopManager>(includeInactive: true)));
    }

    [Fact]
    public void After_a_restart_in_mid_race_the_game_works_as_after_a_fresh_start()
    {
        using var game = TestRace.AtMenu(Staff);
        game.StartUsual();
        game.WaitForFigure();
        // The restart comes while the race is paused, so neither the pause nor the race may carry
        // over into the new hub.
        game.Hub.Pause();
        var hub = game.Hub;

        Run(game, "Restart");
        game.PlayUntil(() => game.Hub != hub);
        game.WaitForMenu();
        Assert.Empty(TestRace.VisibleGhosts);

        // The level was set without the skins that it earns, which a start gives.
        game.DismissPrizes();
        game.Click("SkinsButton");
        game.Play(1);
        game.Back();
        game.Click("PlayButton");
        game.WaitForFigure();
        game.Win();
        // A win raises the level by one, so 7 means that level 6 was kept through the restart.
        Assert.Equal(7, game.LevelOf(GameMode.Normal));

        game.StartUsual();
        game.PlayUntil(() => game.UI.raceEndGameHolder.IsActive);
        Assert.Equal(4, TestRace.Manager.myRank);
        // The list is static and would outlive the hub, so it is checked once a second race has
        // run to its end.
        Assert.Empty(GhostReplayHandler2D.recordedObjects);
    }

    [Theory]
    [InlineData("ViewApp", false, 1)]
    [InlineData("ViewApp", true, 0)]
    [InlineData("Other", false, 0)]
    public void The_store_test_opens_its_page_only_in_the_app(string button, bool inTool, int opened)
    {
        using var app = new TestApp(new TestHost { IsAuthoringTool = inTool });

        new SceneObject("Test").AddComponent<AppstoreTestScene>().OnButtonClick(button);

        // Repeating the address zero times or once lets one comparison check both whether a page
        // opened and that it opened no more than once.
        Assert.Equal(Enumerable.Repeat("market://details?id=com.vinehop.storetest", opened), app.Host.OpenedUrls);
    }

    /// <summary>
    /// Plays 0.2 seconds after the click so that the command can take effect. That is not a promise
    /// that a "Restart" is complete, so callers of that command go on waiting.
    /// </summary>
    private static void Run(TestGame game, string command)
    {
        game.Click("Button Log");
        game.Click(command);
        game.Play(0.2);
    }
}
