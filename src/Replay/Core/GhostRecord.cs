namespace EchoKit;

/// <summary>The recording of one tracked object.</summary>
public abstract class GhostRecord(string name, int skipStep, float startedTime)
{
    public readonly string name = name;

    /// <summary>Physics steps left out between two samples.</summary>
    public readonly int skipStep = skipStep;

    /// <summary>The physics clock at the start of the recording.</summary>
    public readonly float startedTime = startedTime;

    /// <summary>Physics steps left out since the last sample.</summary>
    public int skipped;

    /// <summary>Takes a sample at a time of the physics clock, unless the tracked object is gone.</summary>
    public abstract void AddMovement(float time);

    internal abstract void Write(BinaryWriter writer);

    /// <summary>The skip step for an accuracy in percent. An unknown accuracy samples every step.</summary>
    protected static int SkipStepFor(int accuracy) => accuracy switch { 50 => 1, 25 => 2, 5 => 10, _ => 0 };
}

/// <inheritdoc/>
public abstract class GhostRecord<TTracked, TSample>(
    string name, int skipStep, float startedTime, TTracked trackedObject, OrderedDictionary<float, TSample> ghostMovements)
    : GhostRecord(name, skipStep, startedTime)
    where TTracked : GhostableBase
    where TSample : struct
{
    public readonly TTracked trackedObject = trackedObject;

    /// <summary>The samples, by seconds since the start.</summary>
    public readonly OrderedDictionary<float, TSample> ghostMovements = ghostMovements;

    public sealed override void AddMovement(float time)
    {
        if (trackedObject.Exists() && TakeSample() is { } sample) ghostMovements[time - startedTime] = sample;
        skipped = 0;
    }

    protected abstract TSample? TakeSample();

    private protected StoredRecord<TSample> Stored =>
        new(name, skipStep, trackedObject.id, trackedObject.materialsPath, ghostMovements);
}
