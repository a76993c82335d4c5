/*
 * Turns the arguments into DesktopOptions and hands them to the play callback, whose result
 * becomes the exit code. Validators and parsers only record errors while parsing, so play runs
 * only when there are none. Otherwise the first mistake goes to the standard error and the code is
 * 2.
 */
using System.CommandLine;

namespace Vinehop.Desktop;

internal static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Plays with the options given, or answers --help, --version or a mistake. Gives the exit code.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = $"Where progress is saved [default: {DesktopOptions.DefaultDataFolder}]",
            HelpName = "DIR",
        };
        dataFolder.Validators.Add(result =>
        {
            // An empty value is not null, so the fallback to the default folder below would not
            // replace it.
            if (result.Tokens is [{ Value: "" }]) result.AddError("Option '--data-dir' needs a folder.");
        });
        var installMode = new Option<string>("--install-mode") { Description = "How the game was installed [default: store]" };
        installMode.AcceptOnlyFromAmong("store", "developer");
        var seed = new Option<int?>("--seed") { Description = "Makes chance repeat from run to run", HelpName = "N" };
        // Parsed by hand to give its own message: "12" gives 12, while "1.5" or a number beyond
        // int is a mistake.
        seed.CustomParser = result =>
        {
            if (int.TryParse(result.Tokens[0].Value, out int number)) return number;

            result.AddError("Option '--seed' needs a whole number.");
            return null;
        };

        var command = new RootCommand($"{VinehopGame.Title}: hold to swing, let go to fly.") { dataFolder, installMode, seed };
        command.SetAction(given =>
        {
            // An option left out reads as null and takes its value from here.
            var defaults = new DesktopOptions();
            return play(new DesktopOptions
            {
                DataFolder = given.GetValue(dataFolder) ?? defaults.DataFolder,
                InstallMode = given.GetValue(installMode) == "developer" ? InstallMode.DeveloperBuild : defaults.InstallMode,
                Seed = given.GetValue(seed) ?? defaults.Seed,
            });
        });

        var parsed = command.Parse(args);
        // With the default handler off, exceptions thrown by play reach this method's caller.
        if (parsed.Errors is not [var mistake, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        // Line breaks and tabs, which may come from the argument quoted, are taken out to keep the
        // message on one line.
        Console.Error.WriteLine($"{mistake.Message.ReplaceLineEndings("").Replace('\t', ' ')} (see --help)");
        return BadUsage;
    }
}
