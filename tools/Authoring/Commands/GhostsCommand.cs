/*
 * Records the race ghosts again, or edits the existing ones through subcommands. An edit opens a
 * game, waits for one promise and writes the catalogue back. A full recording plans its runs in a
 * short-lived game, lets workers record them, then opens another game to replace the old files and
 * catalogue, move each ghost into its level's file and report the durations. Settle turns the
 * game's promises into plain sequential steps, and throws when one fails.
 */
using System.CommandLine;
using Korvex.Tools.Orvel.OLD;
using Vinehop.Skins.Art;

namespace Vinehop.Authoring;

internal static class GhostsCommand
{
    /// <summary>
    /// Looked up on each use, because a command may open more than one game in turn; it needs one
    /// to be open.
    /// </summary>
    private static RaceGhostsManager Race => RaceGhostsManager.Instance!;

    public static Command Create()
    {
        var fix = new Command("fix", "Converts the ghosts of every level but the first.");
        fix.SetAction(_ => EditCatalogue(saver => saver.FixData()));

        var command = new Command("ghosts", "Records every race opponent again. Run it after changing race levels or physics.")
        {
            fix,
            ForOneGhost("convert", "Moves one ghost into its level's file.",
                (level, _, save) => save.ConvertToNexFormatPromise(level)),
            ForOneGhost("compare", "Tells whether a converted ghost equals its old file.",
                (_, _, save) => save.CheckNewData()),
            ForOneGhost("revert", "Points a converted ghost at its old file again.",
                (_, _, save) => Promise.Try(save.changePath)),
            ForOneGhost("delete", "Removes a ghost and its bytes.",
                (_, list, save) => save.DeleteStreamingAsset().Then(() => list.Remove(save))),
        };
        command.SetAction(_ => RecordAll());
        return command;
    }

    /// <summary>
    /// The edit is given the ghost's level, the list that holds it and the ghost itself, so that
    /// delete can take it out of that list.
    /// </summary>
    private static Command ForOneGhost(string verb, string description, Func<int, List<GhostSave>, GhostSave, PromiseBase> edit)
    {
        var name = new Argument<string>("NAME") { Description = "The ghost's name in the catalogue" };
        var command = new Command(verb, description) { name };
        command.SetAction(given => EditCatalogue(saver =>
        {
            string wanted = given.GetRequiredValue(name);
            // The search is finished before the edit starts, so removing a ghost does not disturb
            // the enumeration. If several share the name, the first is edited.
            var found = GhostCatalogue.Entries(saver).Where(entry => entry.Save.name == wanted).ToList();
            return found is [var (level, list, save), ..]
                ? edit(level, list, save)
                : throw new ContentException($"No ghost is called \"{wanted}\".");
        }));
        return command;
    }

    /// <summary>The catalogue's commands report through the game's log.</summary>
    private static int EditCatalogue(Func<GhostSaver, PromiseBase> edit)
    {
        using var game = new HeadlessGame(isAuthoringTool: true);
        bool failed = false;
        // Warnings and errors are printed, but only an error makes the exit code 1.
        PlatformLog.Logged += entry =>
        {
            if (entry.Level != LogLevel.Info) Console.WriteLine(entry.Message);
            failed |= entry.Level == LogLevel.Error;
        };
        // A failed promise throws here, so the catalogue is then left unwritten.
        Settle(game, edit(Race.saver));
        GhostCatalogue.Write(Race.saver);
        return failed ? 1 : 0;
    }

    private static int RecordAll()
    {
        var runs = PlanRuns();
        var saves = Workers.Run("Ghosts", runs, run => run.Record());

        using var game = new HeadlessGame(isAuthoringTool: true);
        // The old paths are known only from the old catalogue, so the files must go before saves
        // is replaced below.
        foreach (var (_, _, old) in GhostCatalogue.Entries(Race.saver)) StreamingAssets.RemoveFile(old.path);
        // Zip pairs each run with its recording by position, so the results must be in the order
        // of the runs. The outcome maps level to difficulty to a list with one ghost for each
        // spawn point.
        Race.saver.saves = runs.Zip(saves).GroupBy(ghost => ghost.First.Level).ToDictionary(
            level => level.Key,
            level => level.GroupBy(ghost => ghost.First.Difficulty, ghost => ghost.Second)
                .ToDictionary(each => each.Key, Enumerable.ToList));

        foreach (var (level, _, save) in GhostCatalogue.Entries(Race.saver)) MoveToLevelFile(game, level, save);
        // Must wait until every ghost has been moved, since the comparison in MoveToLevelFile
        // still needs the old recording. Folder names use the level's index, which starts at zero.
        foreach (int level in Race.saver.saves.Keys)
            Directory.Delete(Path.Combine(ShippedFiles.Root, "Ghosts", $"{level}"), recursive: true);
        GhostCatalogue.Write(Race.saver);
        return Report();
    }

    private static List<GhostRun> PlanRuns()
    {
        int[] levels, spawnPoints;
        string[] skins;
        // Everything needed is copied into arrays here, so that the plan outlives this game.
        using (new HeadlessGame())
        {
            var mode = GameManager.Instance.modeManager.unlockModes[GameMode.Race];
            levels = [.. Enumerable.Range(0, mode.patternSpawner.LevelCount)];
            spawnPoints = [.. Race.SpawnPoints];
            skins = [.. Figure.Ids.Except([Skin.DefaultId])];
        }

        // One par for each level, in level order, which lets the level's index pick its par below.
        float[] pars = Workers.Run("Pars", levels, GhostRun.ParOf);
        // Spawn points vary fastest, then difficulties, then levels: 2 levels, 3 difficulties and
        // 4 points would make 24 runs, the first 4 sharing level and difficulty.
        var wanted =
            from level in levels
            from difficulty in GhostDifficulties.Filed
            from point in spawnPoints
            select (level, difficulty, point);

        // Skins are taken in turn, so that no two opponents of one race look alike.
        return [.. wanted.Select((run, i) =>
            new GhostRun(run.level, run.point, run.difficulty, skins[i % skins.Length], pars[run.level], i + 1))];
    }

    private static void MoveToLevelFile(HeadlessGame game, int level, GhostSave save)
    {
        Settle(game, save.ConvertToNexFormatPromise(level));
        var comparison = save.CheckNewData();
        Settle(game, comparison);
        // The value may be read only once Settle has returned. A mismatch stops the command before
        // the old folders are deleted and the catalogue is written.
        if (!comparison.Value) throw new ContentException($"The ghost {save.name} changed on its way into {save.path}.");

        // Dropped only after the comparison has succeeded, as the old path is what leads back to
        // the earlier recording.
        save.oldPath = null;
    }

    /// <summary>
    /// Plays the game until the promise is no longer pending, and keeps its error as the inner
    /// exception.
    /// </summary>
    private static void Settle(HeadlessGame game, PromiseBase work)
    {
        game.PlayUntil(() => !work.IsPending);
        if (work.Error is { } error) throw new ContentException(error.Message, error);
    }

    private static int Report()
    {
        Console.WriteLine("Seconds " + string.Concat(GhostDifficulties.Filed.Select(difficulty => $"{difficulty,14}")));
        foreach (var (level, ghosts) in Race.saver.saves)
        {
            // No list is empty, since grouping makes a list only for ghosts that exist. The
            // columns match the heading because the runs were planned in the order of Filed and
            // grouping keeps it.
            var spans = ghosts.Values.Select(saves => $"{saves.Min()!.duration:0.0} to {saves.Max()!.duration:0.0}");
            Console.WriteLine($"Race {level + 1,-3}" + string.Concat(spans.Select(span => $"{span,14}")));
        }

        bool isValid = Race.CheckIfValidGhostsRecorded();
        Console.WriteLine(Race.notValidGhostsRecordedText);
        return isValid ? 0 : 1;
    }
}
