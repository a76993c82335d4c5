/*
 * Starts the whole game over content with one thing damaged and checks that it asks to quit with a
 * ContentException whose message tells what is wrong. A test usually reads a shipped file, edits
 * its text in memory and passes the result in TestHost.Files under the same path, so nothing on
 * disk changes. AssertEndsNaming then launches the game, waits for the quit and looks for the
 * expected text in the message. The expected texts are part of the contract: rewording a message
 * in the game breaks the test that quotes it.
 */
namespace Vinehop.Game.Tests;

/// <summary>Content that the game cannot start without ends the run with the file's name, rather than hang on the logo.</summary>
public sealed class DamagedContentTests
{
    /// <summary>
    /// Limits how long a test plays on while it waits for the game to ask to quit. Tests of a start
    /// that stalls add this to the game's own deadline.
    /// </summary>
    private const double Patience = 10;

    /// <summary>
    /// A marker, not content: where it is given as the damage, the first half of the shipped file
    /// is used. Any other damage string replaces the whole file.
    /// </summary>
    private const string Cut = "cut";

    private static readonly string shipped = ContentFolder.Locate()!;

    /// <summary>
    /// The cases cover two kinds of damage. A cut file no longer parses, while "[]", "{}" or an
    /// unknown application name is sound JSON that lacks what the game reads from it, so a check of
    /// the syntax alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("scenes/gameplay.json", Cut)]
    [InlineData("levels/normal.json", Cut)]
    [InlineData("templates/player.json", Cut)]
    [InlineData("ui/main-menu.json", "[]")]
    [InlineData("patterns/1/cascade.json", "[]")]
    [InlineData("resources/PelluxData/ApplicationSettings.json", "[]")]
    [InlineData("resources/PelluxData/ApplicationSettings.json", """{ "selectedApplication": "unknown" }""")]
    [InlineData("resources/PelluxData/Applications/vinehop.json", Cut)]
    [InlineData("resources/PelluxData/Applications/vinehop.json", "[]")]
    [InlineData("resources/PelluxData/Static/daily_rewards.json", Cut)]
    [InlineData("resources/Analytics/AnalyticsConfig.json", Cut)]
    [InlineData("resources/PelluxData/PelluxStaticData.json", Cut)]
    [InlineData("shipped/achievements.json", Cut)]
    [InlineData("shipped/achievements.json", "{}")]
    [InlineData("shipped/shop_catalogue.json", "[{}]")]
    [InlineData("shipped/shop_catalogue.json", "\u0000\u00ff")]
    [InlineData("levels/normal.json", "[]")]
    [InlineData("levels/race.json", "[]")]
    [InlineData("levels/colors.json", "[]")]
    [InlineData("race/weights.json", "[]")]
    [InlineData("levels/patterns.json", """[{ "tag": 1, "patterns": [] }]""")]
    [InlineData("scenes/order.json", """["splash"]""")]
    [InlineData("resources/Ads/HouseAd.json", Cut)]
    [InlineData("resources/Ads/HouseBanner.json", "[]")]
    [InlineData("resources/Dialogs/MessageDialog.json", Cut)]
    [InlineData("resources/Dialogs/RateDialog.json", "[]")]
    [InlineData("resources/Dialogs/YesNoDialog.json", Cut)]
    public void A_file_cut_short_or_of_the_wrong_shape_ends_the_start(string path, string damage)
    {
        var host = new TestHost();
        string text = File.ReadAllText(Path.Combine(shipped, path));
        // The division rounds down, so a text of 101 characters keeps its first 50.
        host.Files[path] = damage == Cut ? text[..(text.Length / 2)] : damage;
        AssertEndsNaming(path, host);
    }

    /// <summary>
    /// The parser finds a member given twice once it has read the whole file, and names no line; the message said "line :".
    /// The static data and the shipped catalogues kept the last of the two, unseen.
    /// </summary>
    [Theory]
    [InlineData("levels/normal.json")]
    [InlineData("ui/kit/title.json")]
    [InlineData("resources/Analytics/AnalyticsConfig.json")]
    [InlineData("resources/PelluxData/Static/daily_rewards.json")]
    [InlineData("shipped/shop_catalogue.json")]
    public void A_member_given_twice_ends_the_start_naming_its_line(string path)
    {
        string text = File.ReadAllText(Path.Combine(shipped, path));
        // The two members go straight after the first brace, each on a line of its own. The comma
        // after the second relies on the object having at least one member already.
        int brace = text.IndexOf('{');
        int line = text[..brace].Count(character => character == '\n') + 3;
        var host = new TestHost { Files = { [path] = text.Insert(brace + 1, "\n\"twice\": 1,\n\"twice\": 2,") } };
        AssertEndsNaming($"{path}: line {line}: Duplicate property 'twice'", host);
    }

    /// <summary>Before, the screen manager took the null or kept its own, and the skin screen threw each time it opened.</summary>
    [Theory]
    [InlineData("\"shopScrollViewBlockerButton\": \"/Skins/Blocker\"", "\"shopScrollViewBlockerButton\": null",
        ".shopScrollViewBlockerButton: expected a value, not null")]
    [InlineData("\"shopScrollViewBlockerButton\": \"/Skins/Blocker\",", "", ": UIManager needs \"shopScrollViewBlockerButton\"")]
    public void An_object_that_the_game_needs_left_empty_ends_the_start(string shipped, string damaged, string message)
    {
        const string Manager = "ui/manager.json";
        // The parameter named shipped hides the field of that name, so the folder has to be
        // reached through the class.
        string text = File.ReadAllText(Path.Combine(DamagedContentTests.shipped, Manager));
        // Replace returns the text unchanged when it finds nothing. This check makes a later edit
        // of the shipped file fail here, with a clear cause, instead of as a game that starts
        // without trouble.
        Assert.Contains(shipped, text);
        var host = new TestHost { Files = { [Manager] = text.Replace(shipped, damaged) } };
        // The message carries on the JSON path, which is why it begins with a dot or a colon. A
        // null is reported at the member itself, a member left out at the UIManager that needs it.
        AssertEndsNaming($"{Manager}: at $.components.UIManager{message}", host);
    }

    /// <summary>Figures were read as they were first painted, and a damaged one broke the skin screen or a finish in play.</summary>
    [Theory]
    [InlineData("girth=\"33\"", "girth=\"\"", "\"girth\" is \"\", not a size")]
    [InlineData("girth=\"33\"", "girth=\"NaN\"", "\"girth\" is \"NaN\", not a size")]
    [InlineData("limbs=\"14\"", "limbs=\"1e30\"", "\"limbs\" is \"1e30\", not a size")]
    [InlineData("dance=\"Cheer\"", "dance=\"Nope\"", "no dance is called \"Nope\"")]
    [InlineData("gap=\"60\"", "gap=\"x\"", "\"gap\" of <eyes> is \"x\", not a number")]
    [InlineData("<mouth x=\"6\"", "<mouth x=\"NaN\"", "\"x\" of <mouth> is \"NaN\", not a number")]
    [InlineData("size=\"1.55\"", "size=\"1e30\"", "\"size\" of <mouth> is \"1e30\", not a number")]
    [InlineData("stroke-width=\"11\"", "stroke-width=\"11px\"", "\"stroke-width\" of <path> is \"11px\", not a number")]
    public void A_damaged_figure_ends_the_start(string shipped, string damaged, string message)
    {
        // The damaged values fail in two ways. An empty size and "11px" are not numbers at all,
        // but "NaN" and "1e30" do parse as floating-point numbers, so those cases pass only if the
        // reader also checks the value it gets.
        const string Ribbit = "skins/figures/ribbit.xml";
        string text = File.ReadAllText(Path.Combine(DamagedContentTests.shipped, Ribbit));
        Assert.Contains(shipped, text);
        AssertEndsNaming($"{Ribbit}: {message}", new TestHost { Files = { [Ribbit] = text.Replace(shipped, damaged) } });
    }

    /// <summary>Such a level was built without its figure, or without its finish, and the player was left in it.</summary>
    [Theory]
    [InlineData("[[0, 1], [1, 99], [0, 14]]", "slot 2 finds no pattern")]
    [InlineData("[[0, 1], [9, 0], [0, 14]]", "slot 2 finds no pattern")]
    [InlineData("[[0, 1], [1, -1], [0, 14]]", "slot 2 finds no pattern")]
    [InlineData("[[1, 11], [0, 14]]", "it needs exactly one \"Spawn\"")]
    [InlineData("[[0, 1], [1, 11]]", "it needs exactly one \"Finish\"")]
    [InlineData("[[0, 1], [1, 11], [0, 14], [0, 14]]", "it needs exactly one \"Finish\"")]
    public void A_level_that_cannot_be_played_ends_the_start(string slots, string problem)
    {
        // First is the list of slots of level 1 in Normal mode, so the message must name "Normal
        // 1". Slots are counted from 1: in [[0, 1], [1, 99], [0, 14]] the pair [1, 99] is slot 2.
        // The cases also show that [0, 1] brings the "Spawn" and [0, 14] the "Finish": leaving one
        // out, or giving [0, 14] twice, breaks the rule of exactly one.
        const string Levels = "levels/normal.json", First = "[[0, 1], [1, 11], [1, 12], [1, 13], [1, 6], [0, 14]]";
        string text = File.ReadAllText(Path.Combine(shipped, Levels));
        Assert.Contains(First, text);
        var host = new TestHost { Files = { [Levels] = text.Replace(First, slots) } };
        AssertEndsNaming($"{Levels}: Normal 1: {problem}", host);
    }

    /// <summary>Each scene of the start lacks the object that would take it on to the menu.</summary>
    [Theory]
    [InlineData("scenes/splash.json", "[]", "scenes/splash.json")]
    [InlineData("scenes/gameplay.json", "[]", "scenes/gameplay.json")]
    [InlineData("ui/loading.json", "{}", "scenes/gameplay.json")]
    [InlineData("race/replays.json", "{}", "scenes/gameplay.json")]
    [InlineData("templates/border.json", "{}", "\"CameraLimitsBottom\" has no SpriteRenderer")]
    public void A_start_that_cannot_go_on_ends_naming_where_it_stopped(string path, string damage, string named)
    {
        var host = new TestHost { Files = { [path] = damage } };
        // Such a start may stall without an error, and then only the game's deadline ends it, so
        // the test has to wait longer than that deadline. The text to find is where the start
        // stopped, which need not be the damaged file: an empty ui/loading.json is reported as
        // scenes/gameplay.json.
        AssertEndsNaming(named, host, StartDeadline.Patience + Patience);
    }

    /// <summary>The race waited for ever to count itself in.</summary>
    [Fact]
    public void A_race_start_without_its_countdown_ends_the_start()
    {
        const string SpawnPoint = "race/spawn-point.json", Marker = "\"name\": \"PlayerSpawn\"";
        string text = File.ReadAllText(Path.Combine(shipped, SpawnPoint));
        Assert.Contains(Marker, text);
        // One changed letter keeps the file well formed but breaks the path
        // "PlayerSpawn/Canvas/CountText", so the fault can only be found by looking the label up.
        var host = new TestHost { Files = { [SpawnPoint] = text.Replace(Marker, "\"name\": \"PlayerSpawm\"") } };
        AssertEndsNaming("levels/race.json: Race 1: \"Spawn\" needs a Label at \"PlayerSpawn/Canvas/CountText\"", host);
    }

    /// <summary>The rig takes its first child for the ghosts' parent; without one it threw, and the menu came up half made.</summary>
    [Fact]
    public void A_ghost_rig_without_a_parent_for_its_ghosts_ends_the_start()
    {
        // Keeps the name and the rig component and leaves out only the children, so the start gets
        // as far as the rig's own check.
        const string Bare = """{ "name": "Replays", "components": { "EchoRig2D": {} } }""";
        var host = new TestHost { Files = { ["race/replays.json"] = Bare } };
        AssertEndsNaming("Replays: a ghost rig needs a child to hold its ghosts", host);
    }

    /// <summary>
    /// Zero and -1 fall below the allowed 1 to 60 frames, and 1000 lies above.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_move_of_the_figure_with_no_frames_or_too_many_to_paint_ends_the_start(int frames)
    {
        const string Poses = "skins/poses.json";
        string text = File.ReadAllText(Path.Combine(shipped, Poses));
        var host = new TestHost { Files = { [Poses] = text.Replace("\"frames\": 4", $"\"frames\": {frames}") } };
        AssertEndsNaming($"{Poses}: at $.states.Fall.frames: a move has 1 to 60 frames", host);
    }

    [Fact]
    public void A_missing_file_of_poses_ends_the_start()
    {
        // A file is made missing by pointing the content root at a temporary folder that mirrors
        // the shipped one through symbolic links.
        var copy = Directory.CreateTempSubdirectory("vinehop-content");
        try
        {
            foreach (var folder in Directory.GetDirectories(shipped).Where(folder => Path.GetFileName(folder) != "skins"))
                Directory.CreateSymbolicLink(Path.Combine(copy.FullName, Path.GetFileName(folder)), folder);
            // The skins folder is made for real and only its figures are linked in, so poses.json
            // is absent while the other folders resolve as usual.
            Directory.CreateDirectory(Path.Combine(copy.FullName, "skins"));
            Directory.CreateSymbolicLink(Path.Combine(copy.FullName, "skins", "figures"), Path.Combine(shipped, "skins", "figures"));

            AssertEndsNaming("skins/poses.json: no such file", new TestHost { ContentRoot = copy.FullName });
        }
        finally
        {
            // A recursive delete removes the links themselves and does not follow them, so the
            // shipped content stays. It runs even when the assertion fails.
            copy.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The launch itself must not throw: the failure is expected in App.Failure once the game has
    /// asked to quit. IsType accepts exactly ContentException, so another exception with a fitting
    /// message does not pass.
    /// </summary>
    private static void AssertEndsNaming(string text, TestHost host, double patience = Patience)
    {
        using var game = TestGame.Launched(host: host);
        game.PlayUntil(() => game.App.IsQuitRequested, patience);

        Assert.Contains(text, Assert.IsType<ContentException>(game.App.Failure).Message);

        // Quitting runs into the same damage again.
        game.App.Dispose();
        // The game is disposed by hand above so that what the quit throws is already recorded when
        // the exceptions are taken, ahead of the disposal at the end of the method.
        Assert.NotEmpty(game.TakeExceptions());
    }
}
