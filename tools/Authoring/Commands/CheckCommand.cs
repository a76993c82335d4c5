using System.CommandLine;

namespace Vinehop.Authoring;

internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Verifies the content, then has the autopilot finish every level.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var levels = Level.All(endlessSeeds: 0);
        int[] finishes = Workers.Run("Levels", levels, level =>
        {
            using var game = level.NewGame();
            return level.Attempts(game, timingError: 0.1f).Take(20).Count(attempt => attempt.Finished);
        });
        foreach (var (level, count) in levels.Zip(finishes)) Console.WriteLine($"{level,-14}{count / 20f,6:P0}");
        return finishes.Contains(0) ? 1 : 0;
    }
}
