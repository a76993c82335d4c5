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
        game.App.Dispose();
        using (var holder = Hold(game))
        {
            game.Relaunch();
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
        game.App.Dispose();
        using (var holder = Hold(game))
        {
            game.Relaunch();
            game.Play(1);
        }

        game.WaitForMenu();
        for (int second = 0; second < 10; second++)
        {
            game.Play(1);
            Assert.False(game.Shows(Notice));
        }
    }

    /// <summary>Another program's hold on the save, until it is disposed. The game must have let go of it.</summary>
    private static SqliteConnection Hold(TestGame game)
    {
        var holder = new SqliteConnection($"Data Source={Path.Combine(game.Host.DataFolder, Preferences.FileName)};Pooling=false");
        holder.Open();
        using var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", holder);
        command.ExecuteNonQuery();
        return holder;
    }
}
