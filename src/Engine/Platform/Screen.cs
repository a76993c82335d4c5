namespace Vinehop.Engine;

/// <summary>The picture in screen units, origin bottom left. The host scales it to its window, so layout never changes.</summary>
public static class Screen
{
    public static Vector2 DefaultSize => new(1080, 1920);

    public static Vector2 Size
    {
        get => App.State<State>().Size;
        set => App.State<State>().Size = value;
    }

    public static float Width => Size.X;

    public static float Height => Size.Y;

    private sealed class State
    {
        public Vector2 Size = DefaultSize;
    }
}
