namespace Vinehop.Engine;

/// <summary>
/// The root of a piece of interface, drawn over the world with parents under children and earlier siblings under later ones.
/// Its rectangle is the screen, so the world positions of everything in it are screen positions.
/// </summary>
public sealed class Canvas : Component, IOverlay
{
    /// <summary>Canvases of a higher order are drawn on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Stands in the world and is seen through the camera, under all other canvases. It takes no input.</summary>
    public bool WorldSpace { get; set; }

    int IOverlay.Order => WorldSpace ? int.MinValue : SortOrder;

    /// <summary>The enabled canvases, oldest first.</summary>
    internal static List<Canvas> All => App.State<State>().Enabled;

    void IOverlay.Draw(Painter painter)
    {
        var look = Look.Plain;
        if (WorldSpace)
        {
            if (Camera.Main?.View is not { } view) return;

            look.Matrix = Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(Screen.Size / view.Size);
        }

        Draw(Transform, painter, look);
    }

    /// <summary>Adds the objects that take the pointer at a screen position, bottom one first.</summary>
    internal void Raycast(Vector2 point, List<SceneObject> hits)
    {
        if (!WorldSpace) Raycast(Transform, point, hits);
    }

    protected override void OnEnable()
    {
        FitScreen();
        All.Add(this);
        Overlays.Add(this);
        if (!WorldSpace) EventSystem.EnsureOneExists();
    }

    protected override void OnUpdate() => FitScreen();

    protected override void OnDisable()
    {
        All.Remove(this);
        Overlays.Remove(this);
    }

    /// <summary>A canvas inside another is drawn and hit in its own turn.</summary>
    private static bool BelongsToParent(Transform child) => child.SceneObject.IsActive && !HasCanvas(child.SceneObject);

    // What GetComponent would find, without its generic type tests: the pointer is cast through every canvas each frame.
    private static bool HasCanvas(SceneObject target)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas && target.Finds(components[i])) return true;
        }

        return false;
    }

    private static (CanvasGroup? Group, RectClip? Clip) FindGroupAndClip(SceneObject target)
    {
        var components = target.ComponentList;
        (CanvasGroup? group, RectClip? clip) = (null, null);
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (group == null && component is CanvasGroup found && target.Finds(component)) group = found;
            else if (clip == null && component is RectClip clipFound && target.Finds(component)) clip = clipFound;
        }

        return (group, clip);
    }

    private static void Draw(Transform node, Painter painter, Look look)
    {
        var components = node.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILookModifier modifier and Component { Enabled: true }) modifier.Modify(ref look);
        }

        if (look.Alpha <= 0) return;

        painter.Matrix = node.LocalToWorld2D * look.Matrix;
        if (node.GetComponent<Graphic>() is { Enabled: true } graphic) graphic.Draw(painter, look);

        var clip = node.GetComponent<RectClip>() is { Enabled: true } found ? found : null;
        if (clip != null) painter.PushClip(clip.Rect);
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (BelongsToParent(node.GetChild(i))) Draw(node.GetChild(i), painter, look);
        }

        if (clip != null) painter.PopClip();
    }

    private static void Raycast(Transform node, Vector2 point, List<SceneObject> hits)
    {
        var (group, clip) = FindGroupAndClip(node.SceneObject);
        if (group is { Enabled: true } and ({ BlocksRaycasts: false } or { Alpha: <= 0 })) return;
        if (clip is { Enabled: true } && !clip.Contains(point)) return;

        var components = node.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIElement { IsLive: true, TakesPointer: true } element || !element.Contains(point)) continue;

            hits.Add(node.SceneObject);
            break;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (BelongsToParent(node.GetChild(i))) Raycast(node.GetChild(i), point, hits);
        }
    }

    private void FitScreen()
    {
        if (WorldSpace || Transform is not RectTransform rect) return;

        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Screen.Size;
        rect.Position2D = Screen.Size / 2;
    }

    private sealed class State
    {
        public readonly List<Canvas> Enabled = [];
    }
}
