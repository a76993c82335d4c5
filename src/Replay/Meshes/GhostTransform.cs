namespace EchoKit;

/// <summary>One sample of a mesh or bone. The rotation is in Euler degrees; <c>shapes</c> are blend-shape weights.</summary>
public readonly record struct GhostTransform(
    Vector3 position, Vector3 scale, Vector3 rotation, bool isEnabled, float[]? shapes = null)
    : IGhostSample<GhostTransform>
{
    /// <summary>The sample at the fraction <paramref name="t"/> of the way from one to the other.</summary>
    public GhostTransform(GhostTransform a, GhostTransform b, float t)
        : this(
            Vector3.Lerp(a.position, b.position, t),
            Vector3.Lerp(a.scale, b.scale, t),
            Rotations.ToEuler(Quaternion.Lerp(Rotations.FromEuler(a.rotation), Rotations.FromEuler(b.rotation), t)),
            a.isEnabled,
            Blend(a.shapes, b.shapes, t))
    {
    }

    static int IGhostSample<GhostTransform>.MinimumSize => 1 + 9 * sizeof(float) + sizeof(int);

    static bool IGhostSample<GhostTransform>.HasMeshFlags => true;

    static GhostTransform IGhostSample<GhostTransform>.Read(GhostFileReader reader) => new(
        isEnabled: reader.ReadBool(),
        position: reader.ReadVector(),
        scale: reader.ReadVector(),
        rotation: reader.ReadVector(),
        shapes: reader.ReadArray(sizeof(float), source => source.ReadFloat()) is { Length: > 0 } weights ? weights : null);

    void IGhostSample<GhostTransform>.Write(BinaryWriter writer)
    {
        writer.Write(isEnabled);
        writer.Write(position);
        writer.Write(scale);
        writer.Write(rotation);
        writer.Write(shapes?.Length ?? 0);
        foreach (float weight in shapes ?? []) writer.Write(weight);
    }

    private static float[]? Blend(float[]? a, float[]? b, float t) => a is null || b is null
        ? null
        : [.. a.Select((weight, i) => i < b.Length ? float.Lerp(weight, b[i], t) : weight)];
}

/// <summary>The weights of a mesh's blend shapes.</summary>
public record struct GhostBlendShape(float[] weights);
