using Microsoft.Data.Sqlite;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.Progress;

public class SaveTroubleTests
{
    private const string Notice = "SaveNotice/Plate";

    [Fact]
    public void A_level_won_while_another_program_holds_the_save_is_kept_and_the_player_is_told_once()
    {
        using var game = TestGame.AtMenu(level: 41);
        using (RelaunchWhileHeld(game))
        {
            game.WaitForMenu();
            Assert.Equal(41, game.LevelOf(GameMode.Normal));
            game.UI.StartGame(GameMode.Normal);
            game.WaitForFigure();
            game.Win();

            game.PlayUntil(() => game.Shows(Notice));
            Assert.Contains("another program", game.TextOf(Notice));
            game.PlayUntil(() => !game.Shows(Notice));
            game.Play(10);
            Assert.False(game.Shows(Notice));
        }

        game.Await(() => Preferences.Trouble == PreferenceTrouble.None);
        game.Restart();
        Assert.Equal(42, game.LevelOf(GameMode.Normal));
    }

    [Fact]
    public void A_save_held_only_for_a_moment_goes_unmentioned()
    {
        using var game = TestGame.AtMenu(level: 41);
        using (RelaunchWhileHeld(game)) game.Play(1);

        // In step with the clock, as the file is opened again away from the frames.
        game.Await(() => Preferences.Trouble == PreferenceTrouble.None);
        game.WaitForMenu();
        for (int second = 0; second < 10; second++)
        {
            game.Play(1);
            Assert.False(game.Shows(Notice));
        }
    }

    /// <summary>Starts the game again while another program holds its save, until the hold is disposed.</summary>
    private static SqliteConnection RelaunchWhileHeld(TestGame game)
    {
        // The hold is only taken on a file that no one else has open.
        game.App.Dispose();
        var holder = new SqliteConnection($"Data Source={Path.Combine(game.Host.DataFolder, Preferences.FileName)};Pooling=false");
        holder.Open();
        using var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", holder);
        command.ExecuteNonQuery();
        game.Relaunch();
        return holder;
    }
}
