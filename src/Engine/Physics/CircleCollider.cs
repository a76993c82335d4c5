using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vinehop.Engine;

/// <summary>A circle; on a stretched object it follows the longer axis.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal static Shape Circle(Vector2 center, float radius) =>
        new CircleShape(Math.Max(radius, SmallestExtent), 1) { Position = center.ToNative() };

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) => [Fit(new CircleShape(Radius, 1), scale)];

    internal CircleShape Fit(CircleShape shape, Vector2 scale)
    {
        shape.Radius = Math.Max(Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)), SmallestExtent);
        shape.Position = (Offset * scale).ToNative();
        return shape;
    }
}
