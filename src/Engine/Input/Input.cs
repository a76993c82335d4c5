namespace Vinehop.Engine;

/// <summary>What the player does in this frame.</summary>
public static class Input
{
    /// <summary>In screen units.</summary>
    public static Vector2 PointerPosition => Frame.Position;

    public static bool PointerDown => Frame.Down;

    public static bool PointerPressed => Frame is { Changed: true, Down: true };

    public static bool PointerReleased => Frame is { Changed: true, Down: false };

    public static bool BackReleased => Frame.Back;

    /// <inheritdoc cref="InputFeed.Scroll"/>
    public static Vector2 Wheel => Frame.Wheel;

    /// <inheritdoc cref="InputFeed.Type"/>
    public static string Text => Frame.Text;

    private static InputFrame Frame => App.Current.Input.Frame;
}
