using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vinehop.Engine;

/// <summary>The SQLite database behind the preferences.</summary>
internal sealed class PreferenceFile : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // A commit is in the write-ahead log when it returns, so it survives the process being killed.
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID;
        """;

    private const string Replacement = "REPLACE INTO preferences VALUES ($key, $value)";
    private const string Deletion = "DELETE FROM preferences WHERE key = $key";

    private readonly SqliteConnection connection;
    private SqliteCommand? replacement;
    private SqliteCommand? deletion;

    // A pooled connection would keep the file open after its app has ended.
    private PreferenceFile(string source, SqliteOpenMode mode) => connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());

    /// <summary>Opens the file, creating it if need be, and reads all of it.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    /// <exception cref="IOException">A path of the file or its log is not a file.</exception>
    public static PreferenceFile Open(string path, out Dictionary<string, object> values)
    {
        RefuseStreams(path);
        CreateForOwnerOnly(path);
        var file = new PreferenceFile(path, SqliteOpenMode.ReadWrite);
        try
        {
            file.connection.Open();
            using var check = file.Command("PRAGMA quick_check");
            if (check.ExecuteScalar() is not "ok") throw new InvalidDataException("its integrity check failed");

            using var setup = file.Command(Setup);
            setup.ExecuteNonQuery();
            values = file.ReadAll();
            return file;
        }
        catch (Exception error)
        {
            file.Dispose();
            if (IsDamage(error)) throw new InvalidDataException(error.Message, error);
            throw;
        }
    }

    /// <summary>Reads the file without writing beside it, as on a full disk or while another program holds it.</summary>
    /// <exception cref="IOException">A path of the file or its log is not a file.</exception>
    public static Dictionary<string, object> Snapshot(string path)
    {
        RefuseStreams(path);

        // Told that the file cannot change, SQLite neither locks it nor makes the log's files, but it ignores the log. Once a
        // run has closed the file, or failed to open it, the log holds nothing; after a kill it holds the latest commits.
        var log = new FileInfo(path + "-wal");
        if (!log.Exists || log.Length == 0) return Read(Immutable(path));

        return ReadWithLog(path);
    }

    /// <summary>Why an error keeps the file from being opened or written.</summary>
    public static PreferenceTrouble TroubleOf(Exception error) =>
        error is SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED }
            ? PreferenceTrouble.Busy
            : PreferenceTrouble.Unwritable;

    /// <summary>Moves the file and its log to a name that is not taken.</summary>
    /// <returns>The new path.</returns>
    public static string SetAside(string path)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    /// <summary>Stores the keys' values, and deletes the keys that have none: all of them or nothing.</summary>
    /// <param name="changes">Each key's new value; null deletes it.</param>
    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        // A single statement is a transaction of its own, and most writes change one key.
        using var transaction = changes.Count > 1 ? connection.BeginTransaction() : null;
        try
        {
            foreach (var (key, value) in changes)
            {
                var command = value is null
                    ? deletion ??= Statement(Deletion, "$key")
                    : replacement ??= Statement(Replacement, "$key", "$value");
                command.Transaction = transaction;
                command.Parameters["$key"].Value = key;
                if (value is not null) command.Parameters["$value"].Value = value;
                command.ExecuteNonQuery();
            }

            transaction?.Commit();
        }
        catch (SqliteException)
        {
            // Prepared afresh for the next try, rather than trusted after whatever the disk did.
            ForgetStatements();
            throw;
        }
    }

    public void Dispose()
    {
        ForgetStatements();
        connection.Dispose();
    }

    // SQLITE_ERROR is what a database with some other table of our name answers.
    private static bool IsDamage(Exception error) => error is SqliteException
    {
        SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR,
    };

    private static void RefuseStreams(string path)
    {
        foreach (var name in (string[])[path, path + "-wal", path + "-shm"])
        {
            if (Streams.IsAt(name)) throw new IOException($"{name} is not a file");
        }
    }

    private static string Immutable(string path) => $"{new Uri(Path.GetFullPath(path)).AbsoluteUri}?immutable=1";

    /// <summary>Reads a copy in memory of the file with its log's commits, which takes neither locks nor room on the disk.</summary>
    private static Dictionary<string, object> ReadWithLog(string path)
    {
        var image = LoggedImage.Of(File.ReadAllBytes(path), File.ReadAllBytes(path + "-wal"));
        var file = new PreferenceFile(":memory:", SqliteOpenMode.ReadWriteCreate);
        var buffer = Marshal.AllocHGlobal(image.Length);
        try
        {
            Marshal.Copy(image, 0, buffer, image.Length);
            file.connection.Open();
            var handle = file.connection.Handle!;
            int result = raw.sqlite3_deserialize(
                handle, "main", buffer, image.Length, image.Length, raw.SQLITE_DESERIALIZE_READONLY);
            SqliteException.ThrowExceptionForRC(result, handle);
            return file.ReadAll();
        }
        finally
        {
            // The connection reads the buffer until it is closed.
            file.Dispose();
            Marshal.FreeHGlobal(buffer);
        }
    }

    private static Dictionary<string, object> Read(string source)
    {
        using var file = new PreferenceFile(source, SqliteOpenMode.ReadOnly);
        file.connection.Open();
        return file.ReadAll();
    }

    // SQLite gives its log files the permissions of the database.
    private static void CreateForOwnerOnly(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;

        if (!File.Exists(path)) File.Open(path, options).Dispose();
        else if (!OperatingSystem.IsWindows()) Restrict(path);
    }

    [UnsupportedOSPlatform("windows")]
    private static void Restrict(string path)
    {
        var mode = File.GetUnixFileMode(path);
        try
        {
            if ((mode & ~OwnerOnly) != 0) File.SetUnixFileMode(path, mode & OwnerOnly);
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            // Some file systems have no permissions to set, and can be written all the same.
            PlatformLog.Warning($"Cannot make {path} private: {error.Message}");
        }
    }

    /// <summary>A statement kept prepared for the writes to come, with its parameters in place.</summary>
    private SqliteCommand Statement(string sql, params string[] parameters)
    {
        var command = Command(sql);
        foreach (string name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private void ForgetStatements()
    {
        replacement?.Dispose();
        deletion?.Dispose();
        (replacement, deletion) = (null, null);
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private Dictionary<string, object> ReadAll()
    {
        using var command = Command("SELECT key, value FROM preferences");
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
        {
            if (rows.GetValue(0) is string key) values[key] = rows.GetValue(1);
        }

        return values;
    }
}
