namespace Vinehop.Engine;

/// <summary>An upright, orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that frames are drawn from: the first enabled one, even while its scene is still waking.</summary>
    public static Camera? Main => Cameras is [var first, ..] ? first : Scenes.FindAll<Camera>().Find(camera => camera.Enabled);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Width over height.</summary>
    public float Aspect => Screen.Width / Screen.Height;

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.Around(Transform.Position2D, 2 * OrthographicSize * new Vector2(Aspect, 1));

    private static List<Camera> Cameras => App.State<State>().Enabled;

    /// <summary>Viewport points run from (0, 0) at the bottom left of the view to (1, 1) at its top right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Screen.Size);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    protected override void OnEnable() => Cameras.Add(this);

    protected override void OnDisable() => Cameras.Remove(this);

    private sealed class State
    {
        public readonly List<Camera> Enabled = [];
    }
}
