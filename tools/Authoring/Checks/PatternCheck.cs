using Korvex.Services.GameTools.PatternSpawner;
using Korvex.Tools.Extensions;

namespace Vinehop.Authoring;

/// <summary>
/// Verifies every pattern's shapes against what would hold a figure that is left alone, neither finished nor dead: a
/// bumper that lies level or a spring that throws straight up bounces it on the spot for ever, and an end that stands
/// just short of the next pattern makes a pocket with whatever that pattern begins with.
/// </summary>
internal static class PatternCheck
{
    /// <summary>
    /// Units between a pattern's solids and its ends: either near enough that the next pattern's meet them, or far enough
    /// that the gap between the two is wider than the figure, which is 0.875 across.
    /// </summary>
    public const float Flush = 0.2f, Clear = 1;

    /// <summary>Degrees from level within which a bounce hardly moves a figure along.</summary>
    private const float Level = 1;

    /// <summary>Clearances are judged to the nearest hundredth.</summary>
    private const float Rounding = 0.005f;

    public static IEnumerable<string> Problems() =>
        GameManager.Instance.modeManager.unlockModes.Values
            .SelectMany(mode => mode.patternSpawner.DifficultyPicker!.Difficulties)
            .SelectMany(list => list.Patterns)
            .Distinct()
            .SelectMany(ProblemsOf);

    public static IEnumerable<string> ProblemsOf(PatternController pattern)
    {
        var origin = pattern.Transform.Position2D;
        var nodes = pattern.Transform.Subtree().ToList();
        var solids = nodes
            .SelectMany(node => node.SceneObject.Components.OfType<Collider>())
            .Where(collider => !collider.IsTrigger)
            .ToList();
        foreach (var solid in solids)
        {
            var spot = Trial.Spot(solid.Transform.Position2D - origin);
            var thrower = solid.GetComponent<BumperAnimationController>() is { forceBounce: true } bumper ? bumper : null;
            string what = $"{pattern.Name}: the {solid.Name} at {spot}";
            if (thrower is { forceImpulse.X: 0 })
                yield return $"{what} throws straight up, so a figure left on it bounces there for ever";
            else if (thrower == null && solid.Material is { Bounciness: > 1 } && LiesLevel(solid))
                yield return $"{what} lies level, so a figure that lands on it still bounces there for ever";
        }

        if (solids.Count == 0) yield break;

        float end = pattern.EndObject.Position2D.X - origin.X;
        float first = solids.Min(solid => Extent(solid).Left) - origin.X;
        float last = end - (solids.Max(solid => Extent(solid).Right) - origin.X);
        if (!nodes.Exists(node => node.Name == LevelObjects.Spawn) && IsPocket(first))
            yield return $"{pattern.Name}: its first solid stands {first:0.00} after its start: {Needed}";
        if (!nodes.Exists(node => node.Name == LevelObjects.Finish) && IsPocket(last))
            yield return $"{pattern.Name}: its last solid ends {last:0.00} before its end: {Needed}";
    }

    private static string Needed => $"leave at most {Flush} or at least {Clear}, or it makes a pocket with the next pattern";

    private static bool IsPocket(float clearance) => clearance > Flush + Rounding && clearance < Clear - Rounding;

    /// <summary>Whether a flat face looks straight up. A box's faces lie a quarter turn apart, a capsule's along its length.</summary>
    private static bool LiesLevel(Collider solid)
    {
        float angle = solid.Transform.Angle, turn;
        switch (solid)
        {
            case BoxCollider:
                turn = 90;
                break;
            case CapsuleCollider capsule when Scaled(capsule, capsule.Size) is var size && size.X != size.Y:
                turn = 180;
                if (size.Y > size.X) angle += 90;
                break;
            default:
                return false;
        }

        float off = ((angle % turn) + turn) % turn;
        return Math.Min(off, turn - off) < Level;
    }

    private static Vector2 Scaled(Collider solid, Vector2 size) =>
        Vector2.Abs(size * new Vector2(solid.Transform.WorldScale.X, solid.Transform.WorldScale.Y));

    /// <summary>Its leftmost and rightmost points in the scene.</summary>
    private static (float Left, float Right) Extent(Collider solid)
    {
        var transform = solid.Transform;
        var scale = Scaled(solid, Vector2.One);
        float angle = transform.Angle * MathF.PI / 180;
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        float Across(Vector2 local)
        {
            var placed = (solid.Offset + local) * scale;
            return transform.Position2D.X + placed.X * cos - placed.Y * sin;
        }

        switch (solid)
        {
            case CircleCollider circle:
                float radius = circle.Radius * Math.Max(scale.X, scale.Y);
                return (Across(default) - radius, Across(default) + radius);
            case CapsuleCollider capsule:
                var size = Scaled(capsule, capsule.Size);
                float round = Math.Min(size.X, size.Y) / 2;
                var toEnd = (size / 2 - new Vector2(round)) / scale;
                var axis = size.X >= size.Y ? toEnd with { Y = 0 } : toEnd with { X = 0 };
                float a = Across(axis), b = Across(-axis);
                return (Math.Min(a, b) - round, Math.Max(a, b) + round);
            case BoxCollider box:
                var half = box.Size / 2;
                float[] corners =
                    [Across(half), Across(-half), Across(half with { X = -half.X }), Across(half with { Y = -half.Y })];
                return (corners.Min(), corners.Max());
            default:
                var centre = transform.Position2D.X;
                return (centre, centre);
        }
    }
}
