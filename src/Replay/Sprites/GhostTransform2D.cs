/*
 * Holds one sample of a sprite object and defines its binary layout, which Read and Write must
 * keep in the same field order.
 */
namespace EchoKit;

/// <summary>One sample of a sprite object: world position, local scale and world rotation in Euler degrees.</summary>
public readonly record struct GhostTransform2D(
    Vector3 position, Vector3 scale, Vector3 rotation, bool flipX, bool flipY, bool isEnabled, string spriteName)
    : IGhostSample<GhostTransform2D>
{
    /// <summary>
    /// Three vectors make 36 bytes; the other 4 are three one-byte flags and at least one byte for
    /// the name's length.
    /// </summary>
    static int IGhostSample<GhostTransform2D>.MinimumSize => 9 * sizeof(float) + 4;

    static bool IGhostSample<GhostTransform2D>.HasMeshFlags => false;

    /// <summary>
    /// Named arguments are evaluated as written, so isEnabled is read first although the
    /// constructor takes it sixth.
    /// </summary>
    static GhostTransform2D IGhostSample<GhostTransform2D>.Read(GhostFileReader reader) => new(
        isEnabled: reader.ReadBool(),
        position: reader.ReadVector(),
        scale: reader.ReadVector(),
        rotation: reader.ReadVector(),
        flipX: reader.ReadBool(),
        flipY: reader.ReadBool(),
        spriteName: reader.ReadString());

    void IGhostSample<GhostTransform2D>.Write(BinaryWriter writer)
    {
        writer.Write(isEnabled);
        writer.Write(position);
        writer.Write(scale);
        writer.Write(rotation);
        writer.Write(flipX);
        writer.Write(flipY);
        writer.Write(spriteName);
    }
}
