/*
 * Plays levels to a death, a win or a skip and checks which events are reported and with what
 * values. The first test reads them as they arrive at a loopback cloud, the others from the log
 * that Sent searches in the game's data folder. Events are read only after the play that causes
 * them, since both sources hold just what has been sent so far.
 */
using System.Text.RegularExpressions;
using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class AnalyticsManagerTests
{
    [Fact]
    public void A_played_level_reaches_the_cloud_in_order_and_normalised()
    {
        using var cloud = new LoopbackCloud();
        using var game = TestGame.Playing(host: cloud.Host);
        game.AwaitFrozen(() => PubSubWrapper.IsReady);
        game.Die();
        game.Win();
        game.Play(6);
        // The event "game time" closes each attempt, so two of them mean that both the death and
        // the win have arrived in full.
        game.AwaitFrozen(() => cloud.Events.Count(sent => sent["name"] == "game time") == 2);

        var level = cloud.Events
            .SkipWhile(sent => sent["name"] != "play skin")
            .Where(sent => !sent["name"].Contains("menu"))
            .ToList();
        Assert.Equal(
            [
                "play skin", "start game", "end game", "game score", "game attempt", "game time",
                "play skin", "start game", "end game", "game score", "game attempt", "game reached", "game time",
            ],
            level.Select(sent => sent["name"]).Take(13));
        Assert.All(level, sent => Assert.Equal(("stage", "1"), (sent["mode"], sent["level"])));
        // The first attempt takes entries 0 to 5, so 7 is the start of the second attempt and 8
        // its end.
        Assert.Equal(("basic", "2", "2"), (level[7]["skin_name"], level[7]["attempt"], level[7]["occurence"]));
        Assert.Equal("FAIL", level[2]["status"]);
        Assert.Equal(("COMPLETE", "Yourself", "100"), (level[8]["status"], level[8]["death_item"], level[8]["completion"]));
        Assert.Contains(cloud.Events, sent => sent["name"] == "reachability:reachablevialocalareanetwork");
    }

    /// <summary>
    /// Every level up to 200 counts; after that only multiples of 50 do, so 249 is silent and 250
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void Beyond_level_200_only_every_fiftieth_is_reported_skipped_or_not(int level, bool reported)
    {
        using var game = TestGame.Playing(level: level);
        game.Hub.SkipLevel();
        game.Play(5.1);
        game.Click("Earned");

        Assert.Equal(reported ? 1 : 0, Sent(game, "start game").Length);
        // A reported skip has exactly one end, with the ad as its cause; an unreported one has
        // none at all.
        Assert.Equal(reported ? [true] : [], Sent(game, "end game").Select(line => line.Contains("death item: Rewarded")));
    }

    [Fact]
    public void A_challenge_names_itself_as_the_cause_of_death_and_a_race_reports_its_place()
    {
        using var game = TestGame.Playing(GameMode.Challenge);
        game.Die();
        // Single also checks that the death was logged only once.
        Assert.Contains("death item: Challenge1", Assert.Single(Sent(game, "end game")));

        game.Hub.GoHome();
        game.UI.StartGame(GameMode.Race);
        game.WaitForFigure();
        game.Win();
        Assert.Contains("mode: race", Assert.Single(Sent(game, "race rank:1")));
    }

    [Theory]
    [InlineData(GameMode.Normal)]
    [InlineData(GameMode.Race)]
    public void A_death_names_the_pattern_placed_after_the_start(GameMode mode)
    {
        using var game = TestGame.Playing(mode);
        game.Die();

        // The start pad comes first; the pattern after it is one of the level's own.
        string item = Regex.Match(Assert.Single(Sent(game, "end game")), "death item: ([^,]+)").Groups[1].Value;
        // The allowed names are read from the content folder, so new patterns need no change here.
        // The folder "ends" is left out, or naming the start pad would pass.
        var patterns = Directory.GetFiles(Path.Combine(ContentFolder.Locate()!, "patterns"), "*.json", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != "ends")
            .Select(Path.GetFileNameWithoutExtension);
        Assert.Contains(item, patterns);
    }

    /// <summary>
    /// Matches the name together with the text on both sides of it, so a longer event name that
    /// merely contains it is not counted.
    /// </summary>
    private static string[] Sent(TestGame game, string name) =>
        Array.FindAll(File.ReadAllLines($"{game.Host.DataFolder}/Analytics/social.log"), line => line.Contains($"Z {name} = "));
}
