/*
 * Makes circle shapes and refits existing ones. New shapes and the proxy's resizing in place both
 * go through Fit, so they agree on radius and centre.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vinehop.Engine;

/// <summary>A circle; on a stretched object it follows the longer axis.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal static Shape Circle(Vector2 center, float radius) => Place(new CircleShape(radius, 1), center, radius);

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) => [Fit(new CircleShape(Radius, 1), scale)];

    /// <summary>
    /// Absolute values keep a mirrored scale positive: radius 0.5 at (-3, 2) becomes 1.5.
    /// </summary>
    internal CircleShape Fit(CircleShape shape, Vector2 scale) =>
        Place(shape, Offset * scale, Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)));

    /// <summary>
    /// Changes the shape it is given and returns that one, so a fixture's shape can be resized
    /// without being replaced.
    /// </summary>
    private static CircleShape Place(CircleShape shape, Vector2 center, float radius)
    {
        shape.Radius = Math.Max(radius, SmallestExtent);
        shape.Position = center.ToNative();
        return shape;
    }
}
