/*
 * Builds the check command, whose exit code is 0 when nothing is wrong and 1 otherwise. Run first
 * examines the content inside one headless game, then hands the levels to Play, which has workers
 * try them with the autopilot and with blind presses. Tables go to standard output and problems to
 * standard error.
 */
using System.CommandLine;

namespace Vinehop.Authoring;

internal static class CheckCommand
{
    public const int EndlessSeeds = 100;

    /// <summary>Draws of the endless level that the presses try, besides every fixed level.</summary>
    private const int PressedEndlessSeeds = 20;

    public static Command Create()
    {
        var only = new LevelOption();
        const string Description = "Verifies all content, then plays every level with the autopilot and with blind presses.";
        var command = new Command("check", Description) { only };
        command.SetAction(given => Run(only.Chosen(given)));
        return command;
    }

    private static int Run(List<Level>? chosen)
    {
        List<string> problems;
        bool isPlayable;
        using (var game = new HeadlessGame())
        {
            // The list is filled here, while the game that the checks read is still open.
            problems = [.. FileCheck.Problems(), .. LayoutCheck.Problems(), .. PatternCheck.Problems()];
            // Taken before the catalogue's problems are added: a missing icon does not keep levels
            // from being played, but a broken file, layout or pattern does.
            isPlayable = problems.Count == 0;
            problems.AddRange(CatalogueCheck.Problems(game));
        }

        if (isPlayable) problems.AddRange(Play(chosen));

        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"Problems found: {problems.Count}");
        return problems.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Play(List<Level>? chosen)
    {
        var trials = Workers.Run("Levels", chosen ?? Level.All(EndlessSeeds), Trial.Of);
        Console.WriteLine(Trial.Heading);
        foreach (var trial in trials) Console.WriteLine(trial);

        var pressed = Workers.Run("Presses", chosen ?? Level.All(PressedEndlessSeeds), PressTrial.Of);
        Console.WriteLine(PressTrial.Heading);
        foreach (var trial in pressed) Console.WriteLine(trial);

        var problems = trials.SelectMany(trial => trial.Problems()).Concat(pressed.SelectMany(trial => trial.Problems()));
        // The curve cuts the trials into blocks of ten and twenty in sequence, which means little
        // for a handful of chosen levels.
        if (chosen != null) return problems;

        var curve = new DifficultyCurve(trials, DifficultyCurve.ChallengeOpensAfter());
        Console.WriteLine(curve);
        return problems.Concat(curve.Problems());
    }
}
