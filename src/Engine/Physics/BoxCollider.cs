/*
 * Turns a size and an offset into one rectangular polygon for the simulation; the capsule builds
 * its middle through the same method.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Vinehop.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal static Shape Box(Vector2 center, Vector2 size)
    {
        // Abs undoes a mirrored scale, and a flat size of (4, 0) still gets half extents of (2,
        // 0.01).
        var half = Vector2.Max(Vector2.Abs(size) / 2, new Vector2(SmallestExtent));
        return new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, center.ToNative(), 0), 1);
    }

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) => [Box(Offset * scale, Size * scale)];
}
