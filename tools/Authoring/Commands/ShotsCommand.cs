using System.CommandLine;
using Vinehop.Skins.Art;

namespace Vinehop.Authoring;

internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
        var command = new Command("shots", "Saves an overview of each level and a sheet of all skins.") { folder };
        command.SetAction(given => Run(given.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        folder.Create();
        using (new HeadlessGame())
            File.WriteAllBytes(Path.Combine(folder.FullName, "skins.png"), SkinPictures.ContactSheet().EncodePng());

        Workers.Run("Levels", Level.All(endlessSeeds: 1), level =>
        {
            using var game = level.NewGame();
            LevelOverview.Save(level.Attempts(game, timingError: 0).First(), Path.Combine(folder.FullName, $"{level}.png"));
            return level;
        });
    }
}
