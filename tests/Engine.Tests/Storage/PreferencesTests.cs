/*
 * Checks that saved preferences outlast restarts, kills, damaged files, full disks and other
 * programs' locks. Tests write through the static Preferences, call Restart to end the run and
 * start another on the same folder, and read back, so the values must come from the file. Damage
 * is done to the file's bytes directly, after a restart and before the next read. A second
 * connection from Connect plays the other program: it holds locks, makes writes fail or looks at
 * what has reached the file.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Vinehop.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has an app of its own,
    /// and Dispose ends it.
    /// </summary>
    private readonly TestApp app = new();

    private string Folder => app.Host.DataFolder;

    private string Database => Path.Combine(Folder, Preferences.FileName);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Values_keep_their_kind_across_a_restart()
    {
        // Spliced into the SQL text, this key would end the statement and drop the table; it has
        // to be passed as data.
        const string awkward = "'); DROP TABLE preferences; -- é";
        Preferences.SetString(awkward, "12");
        Preferences.SetInt("count", -3);
        Preferences.SetString("gone", "x");
        Preferences.DeleteKey("gone");
        app.Restart();

        // The text "12" is not read as a number: GetInt gives its fallback, 7. Nor is the number
        // read as text: GetString gives null.
        Assert.Equal(("12", 7), (Preferences.GetString(awkward), Preferences.GetInt(awkward, 7)));
        Assert.Equal((-3, null), (Preferences.GetInt("count"), Preferences.GetString("count")));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Fact]
    public void A_save_read_ahead_on_another_thread_keeps_what_it_held_and_what_is_changed_meanwhile()
    {
        Preferences.SetInt("level", 9);
        app.Restart();

        Preferences.OpenAhead();
        // This change may come before the other thread has read the file; what is read must not
        // wipe it, nor may it cost the saved level.
        Preferences.SetInt("coins", 40);
        Assert.Equal((9, 40), (Preferences.GetInt("level"), Preferences.GetInt("coins")));
        app.Restart();

        Assert.Equal((9, 40), (Preferences.GetInt("level"), Preferences.GetInt("coins")));
    }

    [Fact]
    public void The_files_of_a_run_that_never_closed_them_hold_what_it_saved()
    {
        Preferences.SetInt("level", 9);
        var afterKill = new TestHost();
        Directory.CreateDirectory(afterKill.DataFolder);
        // The first app is still open, so its latest writes may be in the -wal file alone. Copying
        // both as they stand gives what a killed run leaves behind.
        foreach (var name in (string[])[Preferences.FileName, $"{Preferences.FileName}-wal"])
        {
            File.Copy(Path.Combine(Folder, name), Path.Combine(afterKill.DataFolder, name));
        }

        using var next = new TestApp(afterKill);
        Assert.Equal(9, Preferences.GetInt("level"));
    }

    [Fact]
    public void Only_the_owner_can_read_the_files()
    {
        Preferences.SetInt("level", 9);
        if (OperatingSystem.IsWindows()) return;

        foreach (var file in Directory.GetFiles(Folder).Append(Database))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_its_own_name_and_the_game_starts_afresh()
    {
        // Damage to the header, then to the table's page.
        foreach (var (offset, keptAs) in new[] { (0, $"{Database}.damaged-1"), (4096, $"{Database}.damaged-2") })
        {
            Preferences.SetInt("level", 9);
            app.Restart();
            var damaged = File.ReadAllBytes(Database);
            damaged.AsSpan(offset, 100).Fill(0xAB);
            File.WriteAllBytes(Database, damaged);

            Assert.False(Preferences.HasKey("level"));
            // The kept file must equal the damaged one byte for byte. On the second round it needs
            // a new name, as the first is taken.
            Assert.Equal(damaged, File.ReadAllBytes(keptAs));
            Assert.Contains(app.Lines(LogLevel.Error), line => line.Contains(keptAs));
        }

        Preferences.SetInt("level", 1);
        app.Restart();
        Assert.Equal(1, Preferences.GetInt("level"));
    }

    /// <summary>A long entry runs on over pages of its own; damage there costs that entry, not the file's others.</summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 4096)]
    [InlineData(8, 4)]
    public void Damage_to_one_entrys_pages_costs_only_that_entry(int page, int length)
    {
        // In SQLite's format an overflow page begins with the four-byte number of the next one, so
        // a length of 4 breaks the chain, while 4096 spoils the whole page.
        var damaged = SaveAndDamageTheCatalogue(page, length);

        Assert.Equal((41, "tiki"), (Preferences.GetInt("level"), Preferences.GetString("worn")));
        Assert.False(Preferences.HasKey("catalogue"));
        Assert.Equal(damaged, File.ReadAllBytes($"{Database}.damaged-1"));
        Assert.Contains(app.Lines(LogLevel.Error), line => line.Contains("2 entries that still read"));

        // What was carried over is in the new file, and the next start finds nothing amiss.
        app.Restart();
        Assert.Equal(41, Preferences.GetInt("level"));
        Assert.False(File.Exists($"{Database}.damaged-2"));
    }

    [Fact]
    public void A_damaged_save_that_another_program_holds_is_played_with_what_still_reads_and_keeps_it()
    {
        SaveAndDamageTheCatalogue(page: 3, length: 4);
        using (var holder = Connect())
        {
            // In WAL mode BEGIN EXCLUSIVE alone still lets others read; the exclusive locking mode
            // shuts readers out too.
            Execute("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", holder);
            Assert.Equal(41, Preferences.GetInt("level"));
            Preferences.SetInt("level", 42);
        }

        app.Await(() => Preferences.Trouble == PreferenceTrouble.None);
        app.Restart();
        Assert.Equal((42, "tiki"), (Preferences.GetInt("level"), Preferences.GetString("worn")));
    }

    [Fact]
    public void A_save_cut_short_keeps_the_entries_on_the_pages_that_remain()
    {
        SaveALevelAWornSkinAndALongCatalogue();
        // Three whole pages are left, 12,288 bytes: the short entries can still be read, but the
        // catalogue has lost its tail.
        using (var file = File.OpenWrite(Database)) file.SetLength(3 * 4096);

        Assert.Equal((41, "tiki"), (Preferences.GetInt("level"), Preferences.GetString("worn")));
        Assert.False(Preferences.HasKey("catalogue"));
    }

    /// <summary>Saves a level, a worn skin and a catalogue long enough to run over pages of its own, and damages one of those.</summary>
    /// <returns>The damaged file's bytes.</returns>
    private byte[] SaveAndDamageTheCatalogue(int page, int length)
    {
        SaveALevelAWornSkinAndALongCatalogue();
        var damaged = File.ReadAllBytes(Database);
        // Pages are numbered from 1 and are 4096 bytes long, so page 3 starts at byte 8192.
        damaged.AsSpan((page - 1) * 4096, length).Fill(0xAB);
        File.WriteAllBytes(Database, damaged);
        return damaged;
    }

    private void SaveALevelAWornSkinAndALongCatalogue()
    {
        // 19 characters × 2000 = 38,000 bytes, more than nine pages of 4096.
        Preferences.SetString("catalogue", string.Concat(Enumerable.Repeat("{\"product\":\"skin\"},", 2000)));
        Preferences.SetInt("level", 41);
        Preferences.SetString("worn", "tiki");
        // Ends the run that wrote the entries, so that the callers can change the file from
        // outside.
        app.Restart();
    }

    [Fact]
    public void Play_goes_on_in_memory_when_the_file_cannot_be_made_even_if_the_log_is_saved_too()
    {
        // A directory in the file's place cannot be opened as a database. The handler below saves
        // a preference for each logged line, including the one about this failure, so a failed
        // save must not log again and go round without end.
        Directory.CreateDirectory(Database);
        PlatformLog.Logged += entry => Preferences.SetString("last line", entry.Message);
        Preferences.SetInt("level", 2);

        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Single(app.Lines(LogLevel.Error));
    }

    [Fact]
    public void Refused_writes_are_logged_once_and_made_when_the_disk_takes_them_again()
    {
        Preferences.SetInt("level", 1);
        // The trigger stands in for a full disk: it makes inserts into the table fail, whichever
        // connection they come from, until it is dropped.
        Execute("CREATE TRIGGER full BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
        Preferences.SetInt("level", 2);
        Preferences.SetInt("medals", 5);
        Assert.Contains("disk is full", Assert.Single(app.Lines(LogLevel.Error)));

        Execute("DROP TRIGGER full");
        app.Restart();
        Assert.Equal((2, 5), (Preferences.GetInt("level"), Preferences.GetInt("medals")));
    }

    [Fact]
    public void A_save_that_another_program_holds_is_read_and_gets_the_changes_once_let_go()
    {
        Preferences.SetInt("level", 41);
        Preferences.SetInt("medals", 3);
        app.Restart();
        using (var holder = Connect())
        {
            Execute("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", holder);
            app.Restart();
            Assert.Equal(41, Preferences.GetInt("level"));
            Preferences.SetInt("level", 42);
            Assert.Equal(PreferenceTrouble.Busy, Preferences.Trouble);
        }

        app.Await(() => Preferences.Trouble == PreferenceTrouble.None);
        using var reader = Connect();
        // Read from the file itself, past the app's memory. The medals show that an entry not
        // changed while the file was locked is kept.
        Assert.Equal(42L, Query("SELECT value FROM preferences WHERE key = 'level'", reader));
        Assert.Equal(3L, Query("SELECT value FROM preferences WHERE key = 'medals'", reader));
    }

    [Fact]
    public void While_another_program_holds_the_save_changes_wait_for_the_retry_and_not_the_caller()
    {
        Preferences.SetInt("level", 41);
        app.Restart();
        var clock = Stopwatch.StartNew();
        using (var holder = Connect())
        {
            // Readers may go on, but no write can be made: each try would wait a second for the file.
            Execute("BEGIN IMMEDIATE; INSERT INTO preferences VALUES ('held', 1)", holder);
            // Ten writes that each waited a second would take ten seconds; the limit of five shows
            // that they do not all wait.
            for (int level = 42; level < 52; level++) Preferences.SetInt("level", level);
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
            Assert.Equal(PreferenceTrouble.Busy, Preferences.Trouble);
        }

        app.Await(() => Preferences.Trouble == PreferenceTrouble.None);
        using var reader = Connect();
        Assert.Equal(51L, Query("SELECT value FROM preferences WHERE key = 'level'", reader));
    }

    /// <param name="forgotten">The outer scope is never ended, and lets go by itself.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changes_made_together_reach_the_file_in_one_go_when_the_last_scope_ends(bool forgotten)
    {
        Preferences.SetInt("coins", 50);
        var outer = Preferences.Together();
        using (Preferences.Together())
        {
            Preferences.SetInt("coins", 20);
            Preferences.SetInt("gems", 3);
        }

        Assert.Equal((20, 3), (Preferences.GetInt("coins"), Preferences.GetInt("gems")));
        // The game sees both changes at once, while the file has neither: the end of the inner
        // scope writes nothing as long as the outer one is open.
        Assert.Equal((50L, null), Saved());

        if (forgotten) app.Await(() => Saved().gems is not null);
        else outer.Dispose();
        Assert.Equal((20L, 3L), Saved());
        // In one case this is a second Dispose, in the other a late one, after the scope has let
        // go by itself; neither may throw.
        outer.Dispose();
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_on_a_full_disk_is_read_all_the_same(bool leftOpenByAKill)
    {
        using var disk = SmallDisk.Mount();
        string copy = Path.Combine(disk.Folder, "data");
        Directory.CreateDirectory(copy);
        Preferences.SetInt("level", 41);
        Preferences.SetInt("medals", 3);
        // Without the restart the writes may still be in the -wal file, as after a kill.
        if (!leftOpenByAKill) app.Restart();

        // Without the log's index, which SQLite would have to make room for.
        foreach (var file in Directory.GetFiles(Folder, $"{Preferences.FileName}*").Where(file => !file.EndsWith("-shm")))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        disk.Fill();

        // Declared after the disk, so it is disposed first and ends its run before the disk goes.
        using var full = new TestApp(new TestHost { DataFolder = copy });
        Assert.Equal((41, 3), (Preferences.GetInt("level"), Preferences.GetInt("medals")));
        Assert.Equal(PreferenceTrouble.Unwritable, Preferences.Trouble);
    }

    [SkippableFact]
    public void A_first_start_on_a_full_disk_plays_from_memory_and_says_so_once()
    {
        using var disk = SmallDisk.Mount();
        string folder = Path.Combine(disk.Folder, "data");
        Directory.CreateDirectory(folder);
        disk.Fill();

        string[] errors;
        using (var full = new TestApp(new TestHost { DataFolder = folder }))
        {
            Preferences.SetInt("level", 2);
            Assert.Equal((2, PreferenceTrouble.Unwritable), (Preferences.GetInt("level"), Preferences.Trouble));
            errors = [.. full.Lines(LogLevel.Error)];
        }

        Assert.Single(errors);
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("-wal")]
    public void A_pipe_in_place_of_the_save_or_its_log_is_refused(string suffix)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Pipes are made with mkfifo.");
        Directory.CreateDirectory(Folder);
        // Opening a pipe for reading normally blocks until something writes to it, so a save
        // opened without a look at its kind could hang the game here.
        using (var mkfifo = new ChildProcess("mkfifo", [Database + suffix])) Assert.Equal(0, mkfifo.AwaitExit());

        Preferences.SetInt("level", 2);
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Equal(PreferenceTrouble.Unwritable, Preferences.Trouble);
        Assert.Contains(app.Lines(LogLevel.Error), line => line.Contains($"{Database + suffix} is not a file"));
    }

    private (object? coins, object? gems) Saved()
    {
        using var reader = Connect();
        return (Query("SELECT value FROM preferences WHERE key = 'coins'", reader),
            Query("SELECT value FROM preferences WHERE key = 'gems'", reader));
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file and drops its locks; a
        // pooled one could hold them past the using block.
        var connection = new SqliteConnection($"Data Source={Database};Pooling=false");
        connection.Open();
        return connection;
    }

    private void Execute(string sql)
    {
        using var connection = Connect();
        Execute(sql, connection);
    }

    /// <summary>
    /// Works on the caller's connection, so that a transaction begun here stays open, with its
    /// locks, until that connection is closed.
    /// </summary>
    private static void Execute(string sql, SqliteConnection connection)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// An integer comes back as a long, hence 42L in the asserts, and a key with no row gives null.
    /// </summary>
    private static object? Query(string sql, SqliteConnection connection)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
