using System.Diagnostics.CodeAnalysis;
using Korvex.Tools.Extensions;
using Pellux.Tools.Extensions;

namespace Vinehop.Foundation;

/// <summary>
/// The game's helpers. Those that share a name with an extension method of the toolkit are plain static methods, so that a
/// file can use both: <c>Extensions.SetScale(t, 2)</c> scales all axes, the toolkit's <c>t.SetScale(2)</c> only the first.
/// </summary>
public static partial class Extensions
{
    public static bool IsDestroyed([NotNullWhen(false)] SceneObject? obj) => obj.IsDestroyed();

    public static bool IsDestroyed([NotNullWhen(false)] Component? component) => component.IsDestroyed();

    public static void ForAllChildren(SceneObject obj, Action<Transform> action) => obj.ForAllChildren(action);

    public static void ForAllChildren(Transform transform, Action<Transform> action) => transform.ForAllChildren(action);

    /// <summary>The first direct child of that name; deeper ones are not searched.</summary>
    public static Transform? FindChildWithName(Transform transform, string name) =>
        transform.Children.FirstOrDefault(child => child.SceneObject.Name == name);

    /// <inheritdoc cref="FindChildWithName(Transform, string)"/>
    public static SceneObject? FindChildWithName(SceneObject obj, string name) =>
        FindChildWithName(obj.Transform, name)?.SceneObject;

    /// <summary>Scales all axes alike. Does nothing once the transform is gone, which a tween can outlive.</summary>
    public static void SetScale(Transform? transform, float s)
    {
        if (transform.Exists()) transform.SetAllScale(s);
    }

    public static void SetScaleX(Transform transform, float v) => transform.SetScaleX(v);
    public static void SetScaleY(Transform transform, float v) => transform.SetScaleY(v);
    public static void SetScaleZ(Transform transform, float v) => transform.SetScaleZ(v);
    public static void SetScaleX(SceneObject obj, float v) => obj.SetScaleX(v);
    public static void SetScaleY(SceneObject obj, float v) => obj.SetScaleY(v);
    public static void SetScaleZ(SceneObject obj, float v) => obj.SetScaleZ(v);

    public static void SetPosition(Transform transform, Vector3 p) => transform.Position = p;
    public static void SetPositionX(this Transform transform, float v) => transform.SetPosition(x: v);
    public static void SetPositionY(this Transform transform, float v) => transform.SetPosition(y: v);
    public static void SetPositionZ(this Transform transform, float v) => transform.SetPosition(z: v);

    public static void SetPosition(SceneObject obj, Vector3 p) => SetPosition(obj.Transform, p);
    public static void SetPositionX(this SceneObject obj, float v) => obj.Transform.SetPositionX(v);
    public static void SetPositionY(this SceneObject obj, float v) => obj.Transform.SetPositionY(v);
    public static void SetPositionZ(this SceneObject obj, float v) => obj.Transform.SetPositionZ(v);

    public static void SetLocalPosition(Transform transform, Vector3 p) => transform.LocalPosition = p;
    public static void SetLocalPositionX(this Transform transform, float v) => transform.SetLocalPosition(x: v);
    public static void SetLocalPositionY(this Transform transform, float v) => transform.SetLocalPosition(y: v);
    public static void SetLocalPositionZ(this Transform transform, float v) => transform.SetLocalPosition(z: v);

    public static void SetLocalPosition(SceneObject obj, Vector3 p) => SetLocalPosition(obj.Transform, p);
    public static void SetLocalPositionX(this SceneObject obj, float v) => obj.Transform.SetLocalPositionX(v);
    public static void SetLocalPositionY(this SceneObject obj, float v) => obj.Transform.SetLocalPositionY(v);
    public static void SetLocalPositionZ(this SceneObject obj, float v) => obj.Transform.SetLocalPositionZ(v);

    /// <inheritdoc cref="EventSystemExtensions.IsTouchOverUIObject"/>
    public static bool IsTouchOverUIObject(EventSystem? eventSystem) => eventSystem.IsTouchOverUIObject();

    public static Vector2 Multiply(this Vector2 a, Vector2 b) => a * b;
    public static Vector3 Multiply(this Vector3 a, Vector3 b) => a * b;

    /// <summary>Anchors the rectangle to all four sides of its parent and gives it the parent's size.</summary>
    public static void SetAndStretchToParentSize(this RectTransform rect)
    {
        rect.AnchoredPosition = rect.Parent?.Position.To2() ?? Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = rect.OffsetMin with { Y = 0 };
        rect.OffsetMax = rect.OffsetMax with { Y = 0 };
        rect.SizeDelta = Vector2.Zero;
    }
}
