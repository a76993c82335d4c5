/*
 * Checks the shipped ghosts against the shipped levels and skins, with no data made for the tests.
 * One test compares durations within the catalogue alone. The other opens each race level and
 * replays its ghosts' data through EchoRig2D into GhostDataHandler2D, then compares the samples
 * with the spawn points and finish of the level on screen, so that level has to be loaded first.
 */
using EchoKit;
using static Vinehop.Game.Tests.Race.TestRace;

namespace Vinehop.Game.Tests.Race;

public sealed class ShippedGhostTests
{
    [Fact]
    public void Every_race_has_its_ghosts_and_each_difficulty_is_faster_than_the_one_before()
    {
        using var game = TestGame.AtMenu();

        Assert.True(Manager.CheckIfValidGhostsRecorded(), Manager.notValidGhostsRecordedText);
        foreach (var level in Manager.saver.saves.Values)
        {
            // Zipping the list with itself shifted by one gives each pair of neighbours. The
            // slowest ghost of the faster difficulty must beat the quickest of the slower one, so
            // their times cannot overlap.
            foreach (var (slower, faster) in GhostDifficulties.Filed.Zip(GhostDifficulties.Filed.Skip(1)))
                Assert.True(level[faster].Max()!.duration < level[slower].Min()!.duration, level[faster].Max()!.name);
        }
    }

    /// <summary>Fails when a race level or the skins' sprites were changed and the ghosts not recorded again.</summary>
    [Fact]
    public void Every_ghost_has_its_sprites_and_runs_from_its_spawn_point_to_the_finish()
    {
        using var game = TestGame.AtMenu();
        // With this set, the race uses the level written to levelToSave below.
        Manager.saver.forceLevelRace = true;
        foreach (var (level, ghosts) in Manager.saver.saves)
        {
            Manager.saver.levelToSave = level;
            game.UI.StartGame(LevelsManager.GameMode.Race);
            game.PlayUntil(() => game.Shows("CountText"));
            var finish = Scenes.Find<FinishScript>()!.Require<SpriteRenderer>().Bounds!.Value;
            // ToList calls GetData for all of the level's ghosts before the first result is
            // awaited.
            foreach (var (save, data) in ghosts.Values.SelectMany(saves => saves).Select(save => (save, save.GetData())).ToList())
            {
                EchoRig2D.instance!.receiveReplay(save.name, game.Value(data));
                // The figure is the last entry of a recording, after its rope.
                var figure = GhostDataHandler2D.LoadGhost(save.name).replayCollection[^1];
                var samples = figure.ghostMovements.Values;
                var spawn = Scenes.Find(LevelObjects.SpawnPoint(save.spawnPoint))!.Transform.Position;

                Assert.Equal(save.skin.name, figure.myGhostObject!.ghostId, ignoreCase: true);
                Assert.All(samples.Select(sample => sample.spriteName).Distinct(), name =>
                    Assert.NotNull(figure.myGhostObject.GetSprite(name)));
                // Samples at X = -100 or further left are passed over, so the start is taken from
                // the first one within the level.
                Assert.Equal(spawn.X, samples.First(sample => sample.position.X > -100).position.X, tolerance: 0.1);

                // It flies on through the slow motion, backwards if it landed on the pad's corner.
                Assert.InRange(samples.Last().position.X, finish.Min.X - 8, finish.Max.X + 8);
            }
        }
    }
}
