/*
 * Builds the "shots" command, which hands the folder and the levels named by --only to Run.
 * Without a choice, Run saves the screens, the skin sheet and the default levels; with one, it
 * saves just those levels' overviews.
 */
using System.CommandLine;
using Vinehop.Skins.Art;

namespace Vinehop.Authoring;

internal static class ShotsCommand
{
    /// <summary>
    /// Without a choice the endless level is shot under seeds 1 to 3; names given to --only are
    /// looked up among CheckCommand.EndlessSeeds instead.
    /// </summary>
    private const int EndlessSeeds = 3;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
        var only = new LevelOption();
        var command = new Command("shots", "Saves every screen and popup, an overview of each level and a sheet of all skins.")
        {
            folder,
            only,
        };
        command.SetAction(given => Run(given.GetRequiredValue(folder).FullName, only.Chosen(given)));
        return command;
    }

    private static void Run(string folder, List<Level>? chosen)
    {
        Directory.CreateDirectory(folder);
        if (chosen == null)
        {
            Workers.Run("Screens", ScreenTour.All, tour => tour.Take(Path.Combine(folder, "screens")));
            using (new HeadlessGame())
                File.WriteAllBytes(Path.Combine(folder, "skins.png"), SkinPictures.ContactSheet().EncodePng());
        }

        string overviews = Path.Combine(folder, "levels");
        Workers.Run("Levels", chosen ?? Level.All(EndlessSeeds), level => LevelOverview.Save(level, overviews));
        Console.WriteLine($"The pictures are in {folder}");
    }
}
