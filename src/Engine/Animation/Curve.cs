namespace Vinehop.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve reaches and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth function through its keys, level before the first and after the last.</summary>
public sealed class Curve : ICustomContent
{
    private CurveKey[] keys = [];

    public Curve()
    {
    }

    public Curve(params IEnumerable<CurveKey> keys) => SetKeys(keys);

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A straight line from time 0 to time 1.</summary>
    public static Curve Linear(float from, float to) =>
        new(new CurveKey(0, from, to - from, to - from), new CurveKey(1, to, to - from, to - from));

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Hermite(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    void ICustomContent.Read(ContentNode node, ContentReader reader) =>
        SetKeys(node.Items.Select(key => reader.Read<float[]>(key) switch
        {
            [var time, var value] => new CurveKey(time, value),
            [var time, var value, var slope] => new CurveKey(time, value, slope, slope),
            [var time, var value, var slopeIn, var slopeOut] => new CurveKey(time, value, slopeIn, slopeOut),
            _ => throw key.Error("expected [time, value], and then one slope or two"),
        }));

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }

    private void SetKeys(IEnumerable<CurveKey> unsorted) => keys = [.. unsorted.OrderBy(key => key.Time)];
}
