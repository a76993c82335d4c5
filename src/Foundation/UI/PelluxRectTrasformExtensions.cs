/*
 * Sets one margin at a time by replacing a single component of an offset, and judges visibility by
 * counting corners. The visibility tests all end in CountCornersVisibleFrom and differ only in the
 * count they ask for. Nothing is cached, so each call measures the rectangle anew.
 */
namespace Vinehop.Foundation;

/// <summary>
/// Margins and visibility of UI rectangles. Visibility compares the corners with the screen directly, which is exact on a
/// screen-space canvas; the camera does not enter it.
/// </summary>
public static class PelluxRectTrasformExtensions
{
    private const int CornerCount = 4;

    public static bool IsFullyVisibleFrom(this RectTransform? rectTransform, Camera? camera) => rectTransform.IsFullyVisible();

    public static bool IsVisibleFrom(this RectTransform? rectTransform, Camera? camera) => rectTransform.IsVisible();

    public static bool IsFullyVisible(this RectTransform? rectTransform) => CountCornersVisibleFrom(rectTransform) == CornerCount;

    public static bool IsVisible(this RectTransform? rectTransform) => CountCornersVisibleFrom(rectTransform) > 0;

    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    /// <summary>
    /// OffsetMax grows outwards and a margin inwards, hence the sign: a right margin of 20 is
    /// stored as -20.
    /// </summary>
    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };

    /// <summary>
    /// Gives 0 to 4; a rectangle that is null or no longer exists gives 0, so it fails both tests
    /// instead of throwing.
    /// </summary>
    private static int CountCornersVisibleFrom(RectTransform? rectTransform)
    {
        if (!rectTransform.Exists()) return 0;

        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        rectTransform.GetWorldCorners(corners);

        var screen = new Rect(Vector2.Zero, Screen.Size);
        int visible = 0;
        foreach (var corner in corners)
        {
            if (screen.Contains(corner.XY)) visible++;
        }

        return visible;
    }
}
