using System.Globalization;
using Korvex.Tools.Orvel;
using Vinehop.Foundation;
using static Korvex.Services.GameTools.Easings;

namespace Korvex.Tools.Extensions;

/// <summary>Helpers on numbers, vectors and rectangles.</summary>
public static class ValueExtension
{
    private static readonly Vector2 centeredPivot = new(0.5f);

    /// <summary>Reports a value every frame over real time, from the executor's next update pass on.</summary>
    public static void IncrementTo(
        this int start, int target, float duration, Action<int> stepAction,
        Action? finishAction = null, EasingFunctions easing = default) =>
        MainThreadExecutor.ExecuteCoroutine(Tween.Of(start, target, duration, stepAction, finishAction, easing));

    /// <inheritdoc cref="IncrementTo(int, int, float, Action{int}, Action?, EasingFunctions)"/>
    public static void IncrementTo(
        this float start, float target, float duration, Action<float> stepAction,
        Action? finishAction = null, EasingFunctions easing = default) =>
        MainThreadExecutor.ExecuteCoroutine(Tween.Of(start, target, duration, stepAction, finishAction, easing));

    /// <inheritdoc cref="IncrementTo(int, int, float, Action{int}, Action?, EasingFunctions)"/>
    public static void IncrementTo(
        this Vector2 start, Vector2 target, float duration, Action<Vector2> stepAction,
        Action? finishAction = null, EasingFunctions easing = default) =>
        MainThreadExecutor.ExecuteCoroutine(Tween.Of(start, target, duration, stepAction, finishAction, easing));

    /// <inheritdoc cref="IncrementTo(int, int, float, Action{int}, Action?, EasingFunctions)"/>
    public static void IncrementTo(
        this Vector3 start, Vector3 target, float duration, Action<Vector3> stepAction,
        Action? finishAction = null, EasingFunctions easing = default) =>
        MainThreadExecutor.ExecuteCoroutine(Tween.Of(start, target, duration, stepAction, finishAction, easing));

    public static Vector2 DegreeToVector2(this float degree) => RadianToVector2(float.DegreesToRadians(degree));

    public static Vector2 RadianToVector2(this float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    public static bool AlmostEqual(this float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    /// <summary>The vector turned counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos * v.X - sin * v.Y, cos * v.Y + sin * v.X);
    }

    /// <inheritdoc cref="Random(Vector2, float, float)"/>
    public static Vector2 Random(this Vector2 v, float range) => v.Random(range, range);

    /// <summary>A random vector around the origin; <paramref name="v"/> does not enter it.</summary>
    public static Vector2 Random(this Vector2 v, float rangeX, float rangeY) => new(AroundZero(rangeX), AroundZero(rangeY));

    /// <summary>Reads hexadecimal bytes joined by hyphens, such as "0A-FF".</summary>
    public static byte[] ToByteArray(this string str) =>
        Array.ConvertAll(str.Split('-'), part => part.Length <= 2
            ? byte.Parse(part, NumberStyles.AllowHexSpecifier)
            : throw new FormatException($"\"{part}\" is not a hexadecimal byte."));

    /// <summary>The PNG or JPEG image at its own size; a blank texture of the given size when the bytes are no image.</summary>
    public static Texture ToTexture2D(this byte[] array, int width, int height) =>
        Texture.Decode(array) ?? new Texture(width, height);

    /// <summary>A sprite over the image's lower left pixels, pivoted at its centre.</summary>
    public static Sprite ToSprite(this byte[] array, int width, int height) =>
        new(array.ToTexture2D(width, height), new Rect(0, 0, width, height), centeredPivot);

    /// <summary>The smallest power of two that is at least <paramref name="i"/>, which may be up to 2^30.</summary>
    public static int GetClosestPowerOf2(this int i) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(i, 1));

    /// <summary>The rectangle scaled about its centre.</summary>
    public static Rect Rescaled(this Rect rect, float multiplier) =>
        rect.Grown((multiplier - 1) * rect.Width / 2, (multiplier - 1) * rect.Height / 2);

    public static Rect WithPadding(this Rect rect, int padding) => rect.Grown(padding, padding);

    internal static float AroundZero(float range) => Chance.Range(-MathF.Abs(range), MathF.Abs(range));

    private static Rect Grown(this Rect rect, float x, float y) =>
        new(rect.X - x, rect.Y - y, rect.Width + 2 * x, rect.Height + 2 * y);
}
