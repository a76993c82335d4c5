namespace Korvex.Tools.Extensions;

/// <summary>Helpers on transforms and vectors. Angles are in degrees; a setter leaves alone each axis given as NaN.</summary>
public static class TransformUtils
{
    private const float Keep = float.NaN;

    public static void Reset(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Copies the world position, the world rotation and the local scale.</summary>
    public static void ApplyFrom(this Transform dst, Transform src)
    {
        dst.Position = src.Position;
        dst.Rotation = src.Rotation;
        dst.LocalScale = src.LocalScale;
    }

    public static Vector3 Clone(this Vector3 vector) => vector;
    public static Vector2 Clone(this Vector2 vector) => vector;

    public static Vector3 To3(this Vector2 vector2, float z = 0) => new(vector2, z);
    public static Vector2 To2(this Vector3 vector3) => vector3.XY;

    /// <summary>The Euler angles, each from 0 to 360.</summary>
    public static Vector3 ToVector(this Quaternion quaternion) => Rotations.ToEuler(quaternion);

    public static Quaternion ToQuaternion(this Vector3 vector) => Rotations.FromEuler(vector);

    /// <summary>The direction as an angle from -180 to 180.</summary>
    public static float ToAngle(this Vector2 vector2) => float.RadiansToDegrees(MathF.Atan2(vector2.Y, vector2.X));

    public static void SetPosition(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.Position = Replace(transform.Position, x, y, z);

    public static void SetLocalPosition(this Transform t, float x = Keep, float y = Keep, float z = Keep) =>
        t.LocalPosition = Replace(t.LocalPosition, x, y, z);

    public static void SetRotation(this Transform t, float x = Keep, float y = Keep, float z = Keep) =>
        t.Rotation = Replace(t.Rotation.ToVector(), x, y, z).ToQuaternion();

    public static void SetLocalRotation(this Transform t, float x = Keep, float y = Keep, float z = Keep) =>
        t.LocalRotation = Replace(t.LocalRotation.ToVector(), x, y, z).ToQuaternion();

    public static void SetScale(this Transform t, float x = Keep, float y = Keep, float z = Keep) =>
        t.LocalScale = Replace(t.LocalScale, x, y, z);

    public static void SetAllScale(this Transform t, float s) => t.LocalScale = new Vector3(s);

    public static void SetScaleX(this Transform t, float x) => t.SetScale(x: x);
    public static void SetScaleY(this Transform t, float y) => t.SetScale(y: y);
    public static void SetScaleZ(this Transform t, float z) => t.SetScale(z: z);
    public static void SetScaleX(this SceneObject go, float x) => go.Transform.SetScaleX(x);
    public static void SetScaleY(this SceneObject go, float y) => go.Transform.SetScaleY(y);
    public static void SetScaleZ(this SceneObject go, float z) => go.Transform.SetScaleZ(z);

    /// <summary>Visits the direct children as they are now, so the action may move or destroy them.</summary>
    public static void ForAllChildren(this Transform t, Action<Transform> action) => t.Children.ToList().ForEach(action);

    /// <inheritdoc cref="ForAllChildren(Transform, Action{Transform})"/>
    public static void ForAllChildren(this SceneObject go, Action<Transform> action) => go.Transform.ForAllChildren(action);

    /// <summary>A random point in a box of that size around the origin.</summary>
    public static Vector3 RandomPointInside(this Vector3 bounds) =>
        new(Vector2.Zero.Random(bounds.X / 2, bounds.Y / 2), ValueExtension.AroundZero(bounds.Z / 2));

    /// <summary>Resizes the rectangle to fit or cover the given size, keeping its proportions.</summary>
    public static void Rescale(this RectTransform rectTransform, int width, int height, RESCALE_MODE fit = RESCALE_MODE.FIT) =>
        rectTransform.SizeDelta = Rescaled(rectTransform.SizeDelta, width, height, fit);

    /// <summary>The first transform of that name: this one, else a direct child, else the same search in each child.</summary>
    public static Transform? FindChildWithName(this Transform t, string name) =>
        t.Children.Prepend(t).FirstOrDefault(each => each.SceneObject.Name == name)
        ?? t.Children.Select(child => child.FindChildWithName(name)).FirstOrDefault(found => found is not null);

    /// <summary>This transform and every one below it, depth first.</summary>
    public static IEnumerable<Transform> Subtree(this Transform root) => root.Children.SelectMany(Subtree).Prepend(root);

    /// <summary>Every transform of that name from this one down, depth first.</summary>
    public static Transform[] FindChildrenWithName(this Transform t, string name) =>
        [.. Subtree(t).Where(each => each.SceneObject.Name == name)];

    internal static Vector2 Rescaled(Vector2 size, int width, int height, RESCALE_MODE fit)
    {
        // An empty size has no proportions to keep.
        if (size.X == 0 || size.Y == 0) return size;

        // In double precision, so that the side that meets the target is not a hair short of it.
        double across = width / (double)size.X, up = height / (double)size.Y;
        double factor = fit == RESCALE_MODE.FIT ? Math.Min(across, up) : Math.Max(across, up);
        return new Vector2((float)(factor * size.X), (float)(factor * size.Y));
    }

    private static Vector3 Replace(Vector3 current, float x, float y, float z) =>
        new(float.IsNaN(x) ? current.X : x, float.IsNaN(y) ? current.Y : y, float.IsNaN(z) ? current.Z : z);
}
