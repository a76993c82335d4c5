/*
 * Turns the settings of circles, boxes and capsules into shapes of the physics library. Setting a
 * property marks the proxy's shapes stale through Reshape, and the next rebuild calls CreateShapes
 * with the object's world scale. A capsule combines the static Box and Circle methods, which also
 * enforce the smallest extent.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Vinehop.Engine;

/// <summary>A circle; on a stretched object it follows the longer axis.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal static Shape Circle(Vector2 center, float radius) =>
        new CircleShape(Math.Max(radius, SmallestExtent), 1) { Position = center.ToNative() };

    /// <summary>
    /// The offset scales on each axis separately, so a mirrored object moves its circle to the
    /// other side.
    /// </summary>
    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) =>
        [Circle(Offset * scale, Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)))];
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal static Shape Box(Vector2 center, Vector2 size)
    {
        // The rectangle is made from half extents, each at least SmallestExtent, so zero scale
        // still yields a polygon with area.
        var half = Vector2.Max(Vector2.Abs(size) / 2, new Vector2(SmallestExtent));
        return new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, center.ToNative(), 0), 1);
    }

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) => [Box(Offset * scale, Size * scale)];
}

/// <summary>A box whose two shorter sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The whole extent, round ends included.</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(2, 1);

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale)
    {
        var (center, size) = (Offset * scale, Vector2.Abs(Size * scale));
        float radius = Math.Min(size.X, size.Y) / 2;
        var toEnd = size / 2 - new Vector2(radius);
        // Only the longer side is shortened, by one diameter. With equal sides nothing is left of
        // it, and Box widens it to a sliver between two coinciding circles.
        var middle = size.X >= size.Y ? size with { X = 2 * toEnd.X } : size with { Y = 2 * toEnd.Y };
        return
        [
            BoxCollider.Box(center, middle),
            CircleCollider.Circle(center - toEnd, radius),
            CircleCollider.Circle(center + toEnd, radius),
        ];
    }
}
