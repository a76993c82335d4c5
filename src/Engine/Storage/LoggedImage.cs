using System.Buffers.Binary;

namespace Vinehop.Engine;

/// <summary>
/// A database file as it reads with the commits of its write-ahead log applied, built in memory. SQLite itself would need to
/// write beside the file to read its log, which a full disk refuses.
/// </summary>
internal static class LoggedImage
{
    private const int LogHeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint MagicBigEndianSums = 0x377f0683;
    private const uint MagicLittleEndianSums = 0x377f0682;

    // The file format's read and write versions: 2 for a log, 1 for none, which a database in memory must have.
    private const int FormatVersions = 18;

    /// <summary>The file's bytes with every page that the log's last complete commit holds, and marked as having no log.</summary>
    public static byte[] Of(byte[] file, byte[] log)
    {
        var image = new MemoryStream();
        image.Write(file);
        if (Header(log) is var (pageSize, salts, sums, bigEndian))
        {
            var (frames, length) = Committed(log, pageSize, salts, sums, bigEndian);
            foreach (int frame in frames)
            {
                image.Position = (long)(Read(log.AsSpan(frame)) - 1) * pageSize;
                image.Write(log, frame + FrameHeaderSize, pageSize);
            }

            if (frames.Count > 0) image.SetLength(length);
        }

        var bytes = image.ToArray();
        if (bytes.Length > FormatVersions + 1) bytes[FormatVersions] = bytes[FormatVersions + 1] = 1;
        return bytes;
    }

    /// <summary>Where the frames up to the last commit lie, and the length of the file after it. The rest never finished.</summary>
    private static (List<int> Frames, long Length) Committed(
        byte[] log, int pageSize, byte[] salts, (uint, uint) sums, bool bigEndian)
    {
        List<int> frames = [];
        int committed = 0;
        long length = 0;
        for (int frame = LogHeaderSize; frame + FrameHeaderSize + pageSize <= log.Length; frame += FrameHeaderSize + pageSize)
        {
            var header = log.AsSpan(frame, FrameHeaderSize);
            if (!header.Slice(8, 8).SequenceEqual(salts)) break;

            sums = Sum(Sum(sums, header[..8], bigEndian), log.AsSpan(frame + FrameHeaderSize, pageSize), bigEndian);
            if (sums != (Read(header[16..]), Read(header[20..]))) break;

            frames.Add(frame);
            if (Read(header[4..]) is var pages and > 0) (committed, length) = (frames.Count, (long)pages * pageSize);
        }

        frames.RemoveRange(committed, frames.Count - committed);
        return (frames, length);
    }

    private static (int PageSize, byte[] Salts, (uint, uint) Sums, bool BigEndian)? Header(byte[] log)
    {
        if (log.Length < LogHeaderSize) return null;

        uint magic = Read(log);
        if (magic is not (MagicBigEndianSums or MagicLittleEndianSums)) return null;

        bool bigEndian = magic == MagicBigEndianSums;
        var sums = Sum((0, 0), log.AsSpan(0, 24), bigEndian);
        if (sums != (Read(log.AsSpan(24)), Read(log.AsSpan(28)))) return null;

        int pageSize = (int)Read(log.AsSpan(8));
        return pageSize is >= 512 and <= 65536 ? (pageSize, log[16..24], sums, bigEndian) : null;
    }

    /// <summary>The log's running checksum over more bytes, taken as pairs of 32-bit words.</summary>
    private static (uint, uint) Sum((uint, uint) sums, ReadOnlySpan<byte> bytes, bool bigEndian)
    {
        var (s0, s1) = sums;
        for (int i = 0; i + 8 <= bytes.Length; i += 8)
        {
            s0 += Word(bytes[i..]) + s1;
            s1 += Word(bytes[(i + 4)..]) + s0;
        }

        return (s0, s1);

        uint Word(ReadOnlySpan<byte> word) =>
            bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(word) : BinaryPrimitives.ReadUInt32LittleEndian(word);
    }

    private static uint Read(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt32BigEndian(bytes);
}
