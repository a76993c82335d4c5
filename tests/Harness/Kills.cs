using System.Buffers.Binary;

namespace Vinehop.Harness;

/// <summary>
/// The saves that a kill could leave in the middle of a change: one after each transaction that the change committed. SQLite
/// appends each commit to the write-ahead log, and a killed process leaves the log cut after its last one.
/// </summary>
public static class Kills
{
    private const int LogHeader = 32, FrameHeader = 24;

    /// <summary>Makes the change, then a machine for each moment that it could have been killed at, the last one included.</summary>
    /// <remarks>The app must have been restarted just before, so that the log holds nothing older than its last start.</remarks>
    public static List<TestHost> During(TestHost host, Action change)
    {
        string log = Path.Combine(host.DataFolder, Preferences.FileName + "-wal");
        var before = File.Exists(log) ? File.ReadAllBytes(log) : [];
        change();

        var after = File.ReadAllBytes(log);
        if (before.Length > 0 && !after.AsSpan(0, before.Length).SequenceEqual(before))
            throw new InvalidOperationException("The log was checkpointed during the change; make it smaller.");

        return [.. CommitEnds(after, from: Math.Max(before.Length, LogHeader)).Select(end => Copy(host, after.AsSpan(0, end)))];
    }

    /// <summary>Where each commit ends in the log, starting with the end of what was there before.</summary>
    private static IEnumerable<int> CommitEnds(byte[] log, int from)
    {
        yield return from;

        int frame = FrameHeader + BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(8));
        for (int start = from; start + frame <= log.Length; start += frame)
        {
            // A commit's last frame gives the database's size after it; the others give 0.
            if (BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(start + 4)) != 0) yield return start + frame;
        }
    }

    private static TestHost Copy(TestHost host, ReadOnlySpan<byte> log)
    {
        var copy = new TestHost { Seed = host.Seed };
        foreach (var (path, text) in host.Files) copy.Files[path] = text;
        copy.Calendar.Advance(host.Calendar.GetUtcNow() - copy.Calendar.GetUtcNow());
        copy.Calendar.Zone = host.Calendar.Zone;

        Directory.CreateDirectory(copy.DataFolder);
        foreach (var file in Directory.GetFiles(host.DataFolder))
        {
            if (!file.EndsWith("-wal", StringComparison.Ordinal) && !file.EndsWith("-shm", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(copy.DataFolder, Path.GetFileName(file)));
        }

        File.WriteAllBytes(Path.Combine(copy.DataFolder, Preferences.FileName + "-wal"), log);
        return copy;
    }
}
