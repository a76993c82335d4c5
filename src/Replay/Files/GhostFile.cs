/*
 * Lays a recording out as a name and a record count, then the records back to back, and reads such
 * bytes into records again. WriteHeader comes first, followed by exactly as many WriteRecord calls
 * as it announced, since nothing else marks where the records end. Fields carry no tags, so the
 * writes in WriteRecord and the reads in ReadRecord must keep the same order.
 */
namespace EchoKit;

/// <summary>The layout of a <c>.ghost</c> file, for both kinds of sample. Little-endian throughout.</summary>
internal static class GhostFile
{
    /// <summary>Two empty texts, the skip step and two counts.</summary>
    private const int MinimumRecordSize = 2 + 3 * sizeof(int);

    public static void WriteHeader(BinaryWriter writer, string name, int recordCount)
    {
        writer.Write(name);
        writer.Write(recordCount);
    }

    public static void WriteRecord<TSample>(BinaryWriter writer, StoredRecord<TSample> record)
        where TSample : struct, IGhostSample<TSample>
    {
        writer.Write(record.Name);
        writer.Write(record.SkipStep);
        writer.Write(record.Id);
        // Nothing in the file tells whether these two bytes are present, so it must be read with a
        // sample type whose HasMeshFlags matches the writer's.
        if (TSample.HasMeshFlags)
        {
            writer.Write(record.IsSkinned);
            writer.Write(record.IsBone);
        }

        writer.Write(record.Materials.Length);
        foreach (string material in record.Materials) writer.Write(material);

        writer.Write(record.Samples.Count);
        foreach (var (time, sample) in record.Samples)
        {
            writer.Write(time);
            sample.Write(writer);
        }
    }

    public static void Write(this BinaryWriter writer, Vector3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }

    /// <summary>Reads and checks a whole file. Bytes after the last record are ignored.</summary>
    public static (string Name, StoredRecord<TSample>[] Records) Read<TSample>(byte[] bytes)
        where TSample : struct, IGhostSample<TSample>
    {
        var reader = new GhostFileReader(bytes);
        return (reader.ReadString(), reader.ReadArray(MinimumRecordSize, ReadRecord<TSample>));
    }

    private static StoredRecord<TSample> ReadRecord<TSample>(GhostFileReader reader)
        where TSample : struct, IGhostSample<TSample>
    {
        string name = reader.ReadString();
        int skipStep = reader.ReadInt();
        string id = ReadResourcePath(reader);
        // Without mesh flags the && skips the read: both values are false and no byte is consumed.
        bool isSkinned = TSample.HasMeshFlags && reader.ReadBool();
        bool isBone = TSample.HasMeshFlags && reader.ReadBool();
        // Even an empty path takes one byte, for its length.
        string[] materials = reader.ReadArray(itemSize: 1, ReadResourcePath);
        return new(name, skipStep, id, materials, ReadSamples<TSample>(reader), isSkinned, isBone);
    }

    private static OrderedDictionary<float, TSample> ReadSamples<TSample>(GhostFileReader reader)
        where TSample : struct, IGhostSample<TSample>
    {
        // The count is checked before it sizes the dictionary, so a damaged one cannot reserve
        // room for samples that the file is too short to hold.
        int count = reader.ReadCount(sizeof(float) + TSample.MinimumSize);
        var samples = new OrderedDictionary<float, TSample>(count);
        for (int i = 0; i < count; i++)
        {
            float time = reader.ReadFloat();
            if (!float.IsFinite(time)) throw new InvalidDataException($"Sample {i} has no valid time.");
            // A repeated time overwrites the earlier sample, so the result can hold fewer than
            // count.
            samples[time] = TSample.Read(reader);
        }

        return samples;
    }

    private static string ReadResourcePath(GhostFileReader reader)
    {
        string path = reader.ReadString();
        return ReplayPaths.StaysInside(path) ? path : throw new InvalidDataException($"\"{path}\" is outside the resources.");
    }
}
