using Microsoft.Data.Sqlite;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>The preferences as they lie on the disk.</summary>
internal static class SaveFile
{
    /// <summary>Every entry by key: a string or a long.</summary>
    public static Dictionary<string, object> Read(TestGame game) => Read(game.Host.DataFolder);

    public static Dictionary<string, object> Read(string dataFolder)
    {
        string path = Path.Combine(dataFolder, Preferences.FileName);
        using var database = new SqliteConnection($"Data Source={path};Pooling=false");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT key, value FROM preferences";
        using var rows = query.ExecuteReader();

        Dictionary<string, object> entries = [];
        while (rows.Read()) entries[rows.GetString(0)] = rows.GetValue(1);
        return entries;
    }

    /// <summary>Plays up to the main menu of an installation that holds these entries.</summary>
    public static TestGame Open(IEnumerable<KeyValuePair<string, object>> entries, TestHost host)
    {
        var game = TestGame.Launched(host: host, prepare: () =>
        {
            foreach (var (key, value) in entries)
            {
                if (value is long number) Preferences.SetInt(key, (int)number);
                else Preferences.SetString(key, (string)value);
            }
        });
        game.WaitForMenu();
        return game;
    }
}
