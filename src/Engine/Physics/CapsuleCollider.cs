/*
 * Builds a capsule from a box and two circles, measured after scaling, so stretching the object
 * lengthens or thickens it but keeps its ends round.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vinehop.Engine;

/// <summary>A box whose two shorter sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The whole extent, round ends included.</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(2, 1);

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale)
    {
        var (center, size) = (Offset * scale, Vector2.Abs(Size * scale));
        float radius = Math.Min(size.X, size.Y) / 2;
        // Zero on the shorter axis, so the ends move along the longer: size (2, 1) gives radius
        // 0.5, ends 0.5 either side and a 1 by 1 middle.
        var toEnd = size / 2 - new Vector2(radius);
        var middle = size.X >= size.Y ? size with { X = 2 * toEnd.X } : size with { Y = 2 * toEnd.Y };
        return
        [
            BoxCollider.Box(center, middle),
            CircleCollider.Circle(center - toEnd, radius),
            CircleCollider.Circle(center + toEnd, radius),
        ];
    }
}
