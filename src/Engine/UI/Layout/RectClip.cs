namespace Vinehop.Engine;

/// <summary>Confines its object's descendants to the rectangle, for drawing and for the pointer.</summary>
public class RectClip : UIElement;
