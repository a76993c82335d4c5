namespace Vinehop.Engine;

/// <summary>Grows into the smallest upright rectangle around some points.</summary>
internal struct Extent()
{
    private Vector2 min = new(float.PositiveInfinity);
    private Vector2 max = new(float.NegativeInfinity);

    /// <summary>None until a point is added.</summary>
    public readonly Rect? Rect => min.X <= max.X ? new Rect(min, max - min) : null;

    public void Add(Vector2 point, float radius)
    {
        min = Vector2.Min(min, point - new Vector2(radius));
        max = Vector2.Max(max, point + new Vector2(radius));
    }
}

internal static class RectTransformation
{
    /// <summary>The smallest upright rectangle around the transformed one.</summary>
    public static Rect Transformed(this Rect rect, in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return Rect.Around(Vector2.Transform(rect.Center, matrix), size);
    }
}
