namespace Vinehop.Authoring;

/// <summary>A solid prop as the autopilot sees it: a turned box with rounded corners.</summary>
/// <param name="Core">Half the size of the box before it is padded by <paramref name="Radius"/>.</param>
/// <param name="Throw">The velocity that it gives whatever hits it, if it is a spring.</param>
internal readonly record struct Obstacle(
    Vector2 Center, Vector2 Up, Vector2 Core, float Radius, float Bounciness, Vector2? Throw, bool IsFinish)
{
    /// <summary>Half the size of the upright box around it.</summary>
    public Vector2 Reach { get; } = new Vector2(Radius)
        + new Vector2(Vector2.Dot(Core, Vector2.Abs(new(Up.Y, Up.X))), Vector2.Dot(Core, Vector2.Abs(Up)));

    /// <summary>Pads the collider by the figure's radius, so that the figure can be taken for a point.</summary>
    public static Obstacle Of(Collider collider, CircleCollider figure)
    {
        var half = ((collider as BoxCollider)?.Size ?? ((CapsuleCollider)collider).Size) * collider.Transform.WorldScale.XY / 2;
        float rounding = collider is CapsuleCollider ? Math.Min(half.X, half.Y) : 0;
        var bumper = collider.GetComponent<BumperAnimationController>();
        return new Obstacle(
            collider.Transform.TransformPoint(collider.Offset.WithZ(0)).XY,
            collider.Transform.Up,
            half - new Vector2(rounding),
            rounding + figure.Radius * GameManager.Instance.playerPrefab.Transform.LocalScale.X,
            Math.Max(collider.Material?.Bounciness ?? 0, figure.Material!.Bounciness),
            bumper is { forceBounce: true } ? bumper.forceImpulse / figure.Body!.Mass : null,
            collider.Name == LevelObjects.Finish);
    }

    /// <summary>Whether the point lies inside and, if so, the shortest way out.</summary>
    public bool Holds(Vector2 point, out Vector2 normal, out float depth)
    {
        (normal, depth) = (Up, 0);
        var offset = point - Center;
        if (Math.Abs(offset.X) > Reach.X || Math.Abs(offset.Y) > Reach.Y) return false;

        var right = new Vector2(Up.Y, -Up.X);
        var local = new Vector2(Vector2.Dot(offset, right), Vector2.Dot(offset, Up));
        var outside = local - Vector2.Clamp(local, -Core, Core);
        depth = Radius - outside.Length();
        if (outside != Vector2.Zero) normal = Vector2.Normalize(right * outside.X + Up * outside.Y);
        return depth > 0;
    }
}
