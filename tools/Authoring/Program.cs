/*
 * Hands the arguments to one of four commands and turns a content error, even one wrapped in other
 * exceptions, into a message and exit code 1.
 */
using System.CommandLine;

namespace Vinehop.Authoring;

internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] args)
    {
        var root = new RootCommand($"Checks, plays and pictures the content of {VinehopGame.Title}, without a window.")
        {
            CheckCommand.Create(),
            ShotsCommand.Create(),
            IconsCommand.Create(),
            GhostsCommand.Create(),
        };

        try
        {
            // The library's own handler would catch exceptions first, and the catch below would
            // never see them.
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error.GetBaseException() is ContentException)
        {
            Console.Error.WriteLine(error.GetBaseException().Message);
            return Failure;
        }
    }
}
