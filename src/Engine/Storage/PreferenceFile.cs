using System.Buffers.Binary;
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
        if (!log.Exists || log.Length == 0) return WithSource(Immutable(path), file => file.ReadAll());

        return WithLog(path, file => file.ReadAll());
    }

    /// <summary>Why an error keeps the file from being opened or written.</summary>
    public static PreferenceTrouble TroubleOf(Exception error) =>
        error is SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED }
            ? PreferenceTrouble.Busy
            : PreferenceTrouble.Unwritable;

    /// <summary>
    /// Reads every entry of a damaged file that still reads. Each value is read on its own, and the keys from both ends of the
    /// table, so that a damaged page costs only the entries on it: most often the shipped catalogue, which the game writes
    /// again, and not the player's progress.
    /// </summary>
    public static Dictionary<string, object> Salvage(string path)
    {
        RefuseStreams(path);
        try
        {
            var file = File.ReadAllBytes(path);
            var log = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : [];
            try
            {
                return InImage(AtDeclaredLength(LoggedImage.Of(file, log)), image => image.ReadWhatReads());
            }
            catch (Exception error) when (error is SqliteException or ArgumentException or IndexOutOfRangeException)
            {
                // A log that cannot be applied: the file alone may still read.
                return InImage(AtDeclaredLength(LoggedImage.Of(file, [])), image => image.ReadWhatReads());
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// Puts a new file that holds the entries in place of a damaged one, which is kept, with its log, under a name that is not
    /// taken. A kill at any moment leaves either the damaged file, to be salvaged again at the next start, or the new one.
    /// </summary>
    /// <returns>Where the damaged file is kept.</returns>
    public static string Replace(string path, Dictionary<string, object> entries)
    {
        string rebuilt = path + ".rebuilt";
        RemoveWithLog(rebuilt);
        CreateForOwnerOnly(rebuilt);
        using (var file = new PreferenceFile(rebuilt, SqliteOpenMode.ReadWrite))
        {
            file.connection.Open();
            using var setup = file.Command(Setup);
            setup.ExecuteNonQuery();
            file.Write(entries.ToDictionary(entry => entry.Key, object? (entry) => entry.Value));
        }

        var target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        bool logKept = false;
        try
        {
            foreach (var suffix in (string[])["-wal", ""])
            {
                if (File.Exists(path + suffix)) File.Copy(path + suffix, target + suffix);
            }

            // The damaged file's log must not be applied to the new one.
            File.Delete(path + "-wal");
            logKept = File.Exists(target + "-wal");
            File.Delete(path + "-shm");
            File.Move(rebuilt, path, overwrite: true);
            return target;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Tried again later from the damaged file, which must not leave a copy at every try; but once its log is gone,
            // the copy is the only place that holds it.
            RemoveWithLog(rebuilt);
            if (!logKept) RemoveWithLog(target);
            throw;
        }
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
    private static T WithLog<T>(string path, Func<PreferenceFile, T> read) =>
        InImage(LoggedImage.Of(File.ReadAllBytes(path), File.ReadAllBytes(path + "-wal")), read);

    private static T InImage<T>(byte[] image, Func<PreferenceFile, T> read)
    {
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
            return read(file);
        }
        finally
        {
            // The connection reads the buffer until it is closed.
            file.Dispose();
            Marshal.FreeHGlobal(buffer);
        }
    }

    private static T WithSource<T>(string source, Func<PreferenceFile, T> read)
    {
        using var file = new PreferenceFile(source, SqliteOpenMode.ReadOnly);
        file.connection.Open();
        return read(file);
    }

    /// <summary>
    /// The image padded to the length that its header gives, when that is trusted: SQLite reads a file cut short as damaged
    /// from its first page, where padded only the pages cut off are lost.
    /// </summary>
    private static byte[] AtDeclaredLength(byte[] image)
    {
        const int HeaderSize = 100, MostPadded = 256 << 20;
        if (image.Length < HeaderSize) return image;

        var header = image.AsSpan(0, HeaderSize);
        int declared = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        int pageSize = declared == 1 ? 65536 : declared;
        long length = (long)BinaryPrimitives.ReadUInt32BigEndian(header[28..]) * pageSize;

        // The page count is trusted only where its version matches the file's change counter.
        bool trusted = header.Slice(24, 4).SequenceEqual(header.Slice(92, 4));
        if (!trusted || length <= image.Length || length > MostPadded) return image;

        Array.Resize(ref image, (int)length);
        return image;
    }

    private static void RemoveWithLog(string path)
    {
        foreach (var suffix in (string[])["", "-wal", "-shm"]) File.Delete(path + suffix);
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

    private Dictionary<string, object> ReadWhatReads()
    {
        // A key is read without its value, but a lookup by key may read the values that it passes, damaged ones too; a row
        // taken by its place in the table reads only itself.
        int count = 0;
        foreach (var order in (string[])["ASC", "DESC"])
        {
            count = Math.Max(count, Scan($"SELECT key FROM preferences ORDER BY key {order}", (_, _) => { }));
        }

        var values = new Dictionary<string, object>();
        foreach (var order in (string[])["ASC", "DESC"])
        {
            using var row = Statement($"SELECT key, value FROM preferences ORDER BY key {order} LIMIT 1 OFFSET $place", "$place");
            for (int place = 0; place < count; place++)
            {
                row.Parameters["$place"].Value = place;
                Scan(row, (key, value) =>
                {
                    // The store holds texts and integers only.
                    if (value is string or long) values.TryAdd(key, value);
                });
            }
        }

        return values;
    }

    /// <summary>Reads rows until the end or the first damage.</summary>
    /// <returns>How many rows were read.</returns>
    private int Scan(string sql, Action<string, object> take)
    {
        using var command = Command(sql);
        return Scan(command, take);
    }

    private static int Scan(SqliteCommand command, Action<string, object> take)
    {
        int read = 0;
        try
        {
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                read++;
                if (rows.GetValue(0) is string key) take(key, rows.FieldCount > 1 ? rows.GetValue(1) : key);
            }
        }
        catch (SqliteException)
        {
            // What lies beyond the damage is out of reach this way.
        }

        return read;
    }
}
