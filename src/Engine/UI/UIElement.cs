namespace Vinehop.Engine;

/// <summary>A component that works on its object's rectangle.</summary>
public abstract class UIElement : Component
{
    public RectTransform RectTransform => Require<RectTransform>();

    /// <inheritdoc cref="RectTransform.Rect"/>
    public Rect Rect => RectTransform.Rect;

    /// <summary>The middle of the rectangle in the world, which on an overlay canvas is the screen.</summary>
    public Vector2 Center => Vector2.Transform(Rect.Center, Transform.LocalToWorld2D);

    /// <summary>Whether the pointer's ray stops on the rectangle.</summary>
    internal virtual bool TakesPointer => false;

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(Transform.LocalToWorld2D, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));
}
