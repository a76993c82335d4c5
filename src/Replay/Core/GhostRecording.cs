namespace EchoKit;

/// <summary>One named recording of several objects.</summary>
public abstract class GhostRecording(string name)
{
    public string name = name;

    internal abstract IReadOnlyList<GhostRecord> Records { get; }

    /// <summary>Counts one physics step. The first record sets the pace for all.</summary>
    internal void Step(float clock)
    {
        if (Records.Count == 0) return;

        var first = Records[0];
        if (first.skipped == first.skipStep) Sample(clock);
        else first.skipped++;
    }

    internal void Sample(float clock)
    {
        for (int i = 0; i < Records.Count; i++) Records[i].AddMovement(clock);
    }

    /// <summary>Writes the file of that name in one go.</summary>
    internal void Write(string fileName)
    {
        using var steps = WriteInSteps(fileName).GetEnumerator();
        while (steps.MoveNext()) continue;
    }

    /// <summary>Writes the file of that name, pausing after each record. It is complete and closed once the steps end.</summary>
    internal IEnumerable<GhostRecord> WriteInSteps(string fileName)
    {
        using var writer = new BinaryWriter(File.Create(ReplayPaths.FileOf(fileName)));
        GhostFile.WriteHeader(writer, name, Records.Count);
        foreach (var record in Records)
        {
            record.Write(writer);
            yield return record;
        }
    }
}

/// <inheritdoc/>
public abstract class GhostRecording<TRecord>(string name, List<TRecord> recordCollection) : GhostRecording(name)
    where TRecord : GhostRecord
{
    /// <summary>One record per tracked object, in the order given at the start.</summary>
    public readonly List<TRecord> recordCollection = recordCollection;

    internal sealed override IReadOnlyList<GhostRecord> Records => recordCollection;
}
