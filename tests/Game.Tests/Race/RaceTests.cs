/*
 * Runs whole races against ghosts of chosen durations: countdown, placing, standings, failed
 * loading, pausing, leaving and recording. Tests start a race through TestRace, then advance the
 * game by fixed times or until Manager reports that racing has begun or a ghost has finished. The
 * expected places follow from how long each ghost takes, so a change to the usual ghosts'
 * durations or to the length of the countdown shifts many of these numbers.
 */
using EchoKit;
using static Vinehop.Game.Tests.Race.TestRace;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.Race;

public sealed class RaceTests
{
    [Fact]
    public void The_countdown_runs_on_the_players_marker_and_go_releases_everyone()
    {
        using var game = AtMenu();
        game.StartUsual();
        game.Play(0.25);
        // Only the player's own spawn point carries the player marker; the other three carry the
        // ghost marker.
        Assert.Equal(
            ["Spawn/PlayerSpawn", "Spawn1/GhostSpawn", "Spawn2/GhostSpawn", "Spawn3/GhostSpawn"],
            Scenes.FindAll<Transform>().Where(each => each.Name is "PlayerSpawn" or "GhostSpawn")
                .Select(marker => $"{marker.Parent!.Name}/{marker.Name}"));

        // The readings fall at 0.25, 0.75, 1.25 and 1.75 seconds, in the middle of the half-second
        // steps, and GO is read at 2.25. Until then there is neither a ghost to see nor a player.
        foreach (string count in new[] { "3", "3", "2", "1" })
        {
            Assert.Equal((count, 0, null), (game.TextOf("CountText"), VisibleGhosts.Count, PlayerController.player));
            game.Play(0.5);
        }

        Assert.Equal(("GO", 3), (game.TextOf("CountText"), VisibleGhosts.Count));
        Assert.All(VisibleGhosts, ghost => Assert.Equal("resources/EchoKit/zip/Sprites/roll0", ghost.Sprite!.Path));
        Assert.Equal(Scenes.Find("Spawn")!.Transform.Position2D, game.Player.startingPos);
        game.Play(0.5);
        // The spawn points of the ghosts are gone within half a second of the start.
        Assert.Null(Scenes.Find("Spawn3"));
    }

    /// <summary>
    /// Zip finishes between 1 and 2.5 seconds, Cog between 2.5 and 4, and Leo later. The list names
    /// only those who have finished by then, but the podium also holds the ghosts still on their
    /// way, in order of their times.
    /// </summary>
    [Theory]
    [InlineData(1.0, "1st", "Me: 1\n", "basic zip cog leo")]
    [InlineData(2.5, "2nd", "Zip: 1\nMe: 2\n", "zip basic cog leo")]
    [InlineData(4.0, "3rd", "Zip: 1\nCog: 2\nMe: 3\n", "zip cog basic leo")]
    public void The_players_place_follows_from_the_ghosts_times(double seconds, string place, string list, string podium)
    {
        using var game = AtMenu();
        game.StartUsual();
        game.PlayUntil(() => Manager.racing);
        game.Play(seconds);

        game.Player.ForceFinish();

        Assert.Equal((place, list), (game.UI.levelClearedText.Text, game.UI.RacePlayerFinishedText.Text));
        Assert.Equal(podium, string.Join(' ', Manager.podium.Select(skin => skin.name)));
    }

    [Fact]
    public void The_standings_give_each_finisher_a_row_with_its_place_skin_and_name()
    {
        using var game = AtMenu();
        game.StartUsual();
        game.PlayUntil(() => Manager.racing);
        Assert.False(game.Shows("FinishList/Row1"));

        game.PlayUntil(() => Manager.finished == 1);
        game.Play(0.5);
        // Zip is in already, so the player takes the second row, and the third stays hidden
        // because Cog and Leo are still running.
        game.Player.ForceFinish();

        var rows = game.UI.raceStandings.Rows;
        Assert.Equal(
            ["1 Zip zip False", "2 Me basic True"],
            rows.Where(row => row.SceneObject.ActiveSelf).Select(row =>
                $"{row.Place.Text} {row.Caption.Text} {Skin(row.Icon.Sprite)} {row.Mark.ActiveSelf}"));
        Assert.True(game.Shows("FinishList/Row2"));
        Assert.False(game.Shows("FinishList/Row3"));

        // The skin is recognised by its image, and Single fails if two skins share one.
        string Skin(Sprite? icon) => game.Hub.shopManager.skins!.Single(skin => skin.img == icon).name;
    }

    [Theory]
    [InlineData("good", "Zip: 1\nCog: 2\nLeo: 3\nMe: 4\n", "4th")]
    [InlineData("damaged", "Zip: 1\nLeo: 2\nMe: 3\n", "3rd")]
    [InlineData("absent", "Zip: 1\nLeo: 2\nMe: 3\n", "3rd")]
    public void Losing_to_every_ghost_that_could_be_loaded_forces_the_finish(string second, string list, string place)
    {
        using var game = AtMenu();
        // The figure is never steered, so its finish can only come from the ghosts. If Cog cannot
        // be loaded, Leo moves up to second, and the player comes last as third, not fourth.
        game.Start(("Zip", 1, "good"), ("Cog", 2, second), ("Leo", 3, "good"));

        game.PlayUntil(() => PlayerController.player is { finished: true });

        Assert.Equal((place, list), (game.UI.levelClearedText.Text, game.UI.RacePlayerFinishedText.Text));
        // The comparison works both ways: a bad ghost must be warned about, and a good one must
        // not be.
        Assert.Equal(second != "good", game.Lines(LogLevel.Warning).Any(line => line.Contains($"ghost {second}")));
    }

    [Fact]
    public void A_spawn_point_without_a_ghost_is_reported_and_the_race_starts_without_it()
    {
        using var game = AtMenu();
        game.Start(("Zip", 9, "good"));

        game.WaitForFigure();

        Assert.Single(VisibleGhosts);
        // The missing opponent is reported by level and spawn point, while the one ghost that was
        // given still races.
        Assert.Contains("Could not load save for level 0 at spawnpoint 3", game.Lines(LogLevel.Error));
    }

    /// <summary>Stand-ins for a read-only or full disk, which the race must not empty of ghosts.</summary>
    [Theory]
    [InlineData("Lumbrook")]
    [InlineData("Lumbrook/EchoKit/Replays/good.ghost/")]
    public void Ghosts_that_cannot_be_written_to_the_data_folder_race_all_the_same(string inTheWay)
    {
        var host = new TestHost();
        // The obstacle has to be in place before the game starts. In the first case a file stands
        // where a folder is needed, in the second a folder stands where the ghost's file would go.
        string path = Path.Combine(host.DataFolder, inTheWay);
        if (inTheWay.EndsWith('/')) Directory.CreateDirectory(path);
        else
        {
            Directory.CreateDirectory(host.DataFolder);
            System.IO.File.WriteAllText(path, "");
        }

        using var game = AtMenu(host);
        game.StartUsual();
        game.PlayUntil(() => Manager.racing);

        Assert.Equal(3, VisibleGhosts.Count);
        Assert.DoesNotContain(game.Lines(LogLevel.Warning), line => line.Contains("takes no part"));
    }

    [Fact]
    public void Without_opponents_the_player_counts_down_and_wins()
    {
        using var game = AtMenu();
        Manager.nbOpponents = 0;
        game.Start();
        game.WaitForFigure();

        game.Win();

        Assert.Equal(1, Manager.myRank);
    }

    /// <summary>
    /// The moments run from before the countdown has moved, through its steps, to well into the
    /// race.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(1.2)]
    [InlineData(2.2)]
    [InlineData(3.5)]
    public void Going_home_at_any_moment_leaves_nothing_behind_and_does_not_disturb_the_next_race(double seconds)
    {
        using var game = AtMenu();
        game.StartUsual();
        game.Play(seconds);

        game.UI.GoToHome();
        Assert.Empty(VisibleGhosts);
        Assert.Empty(GhostReplayHandler2D.recordedObjects);
        // With 20 seconds each, no ghost of this second race can finish during the test, so any
        // finisher would be left over from the first.
        game.Start(("Zip", 20, "good"), ("Cog", 20, "good"), ("Leo", 20, "good"));
        // At 1.9 seconds the countdown has to read 1, as in a first race; one still running from
        // before would be further on.
        game.Play(1.9);
        Assert.Equal(("1", null), (game.TextOf("CountText"), PlayerController.player));
        game.Play(6);

        Assert.Equal((3, ""), (VisibleGhosts.Count, game.UI.RacePlayerFinishedText.Text));
        Assert.False(game.Player.finished);
    }

    [Fact]
    public void A_pause_holds_the_countdown_and_the_ghosts_clocks()
    {
        using var game = AtMenu();
        game.StartUsual();
        // The first round pauses 1.2 seconds into the countdown, the second at 2.4 seconds of
        // running time, just after GO and before Zip can finish. Ten seconds would be enough to
        // pass either stage if the pause did not hold.
        foreach (var stage in new Func<bool>[] { () => !Manager.racing, () => Manager.finished == 0 })
        {
            game.Play(1.2);
            game.Hub.Pause();
            game.Play(10);
            Assert.True(stage());
            game.Hub.UnPause();
        }
    }

    [Fact]
    public void Recording_mode_records_the_figure_in_its_skin_with_the_rope_in_its_hands()
    {
        using var game = AtMenu();
        (Manager.saver.saveReplay, Manager.saver.spawnPointToSave) = (true, 2);
        game.Hub.shopManager.SelectSkinWithId("scout");
        game.UI.StartGame(GameMode.Race);
        game.WaitForFigure();
        game.Press();
        game.Play(1);
        // The hook's position is noted while the rope is held, to be compared with the recorded
        // samples after the win.
        var hook = game.Player.HookedBody!.Transform.Position;
        // Recording starts the figure at the spawn point being recorded for, not at its usual one.
        Assert.Equal(Scenes.Find("Spawn2")!.Transform.Position2D, game.Player.startingPos);

        game.Win();

        var records = GhostDataHandler2D.SaveCache[PlayerGhostController.NameToRecord].recordCollection;
        Assert.Equal(["Rope", "scout"], records.Select(record => record.trackedObject.id));
        // The rope comes first in the recording and the figure second, which the indexes here rely
        // on. A rope that is not in use has a Y scale of 0.
        Assert.Equal(0, records[0].ghostMovements[0].scale.Y);
        var (time, rope) = records[0].ghostMovements.Last(sample => sample.Value.scale.Y > 0);
        // At the last moment with the rope out, the directions from the figure and from the rope
        // to the hook have to agree, so the rope lies on the line between hand and hook.
        var toHook = Vector3.Normalize(hook - records[1].ghostMovements[time].position);
        Assert.Equal(0, Vector3.Distance(toHook, Vector3.Normalize(hook - rope.position)), tolerance: 0.001);
        // A recording run gets no place, and the screen that ends a race stays hidden.
        Assert.Equal((-1, false), (Manager.myRank, game.UI.raceEndGameHolder.ActiveSelf));

        // Recording is authoring, not a race that the player won.
        game.Play(5);
        Assert.Equal(0, game.Value(game.Hub.achievementManager.GetNbMedals()));
        Assert.False(game.UI.x2MedalsButton.ActiveSelf);
    }
}
