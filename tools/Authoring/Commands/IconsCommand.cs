/*
 * Builds the command that repaints the skins' icon records under the shipped files' root.
 */
using System.CommandLine;
using Vinehop.Skins.Art;

namespace Vinehop.Authoring;

internal static class IconsCommand
{
    public static Command Create()
    {
        var command = new Command("icons", "Paints every skin's shipped icon again. Run it after changing a figure.");
        command.SetAction(_ =>
        {
            // The game lives until the records are written; disposing it deletes its data folder.
            using var game = new HeadlessGame();
            SkinPictures.WriteIconRecords(ShippedFiles.Root);
        });
        return command;
    }
}
