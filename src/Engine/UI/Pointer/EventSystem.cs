namespace Vinehop.Engine;

/// <summary>Turns the pointer into hovers, clicks, drags and wheel turns on the canvases, before any other update.</summary>
public sealed class EventSystem : Component
{
    private readonly List<SceneObject> hits = [];
    private SceneObject? pressedObject;
    private ScrollView? dragged;
    private Vector2 pressPosition;

    /// <summary>The one enabled last. Where no scene brings its own, one is made and kept across loads.</summary>
    public static EventSystem Current
    {
        get
        {
            EnsureOneExists();
            return Systems[^1];
        }
    }

    /// <summary>How far a press moves, in screen units, before it is a drag and no longer a click.</summary>
    public int DragThreshold { get; set; } = 20;

    /// <summary>The control under the pointer.</summary>
    internal Control? Hovered { get; private set; }

    /// <summary>The control on which the present press began.</summary>
    internal Control? Pressed { get; private set; }

    protected internal override int UpdateOrder => int.MinValue;

    private static List<EventSystem> Systems => App.State<State>().Enabled;

    /// <summary>Replaces the list's items with every object that takes the pointer at a screen position, top one first.</summary>
    public void Raycast(Vector2 position, List<SceneObject> results)
    {
        results.Clear();
        var sorted = App.State<State>().SortedCanvases;
        sorted.Clear();
        foreach (var canvas in Canvas.All)
        {
            int place = sorted.Count;
            while (place > 0 && sorted[place - 1].SortOrder > canvas.SortOrder) place--;
            sorted.Insert(place, canvas);
        }

        foreach (var canvas in sorted) canvas.Raycast(position, results);
        results.Reverse();
    }

    internal static void EnsureOneExists()
    {
        if (Systems.Count == 0) new SceneObject("~EventSystem").AddComponent<EventSystem>().SceneObject.KeepAcrossLoads();
    }

    protected override void OnEnable() => Systems.Add(this);

    protected override void OnDisable()
    {
        Systems.Remove(this);
        EndPress();
    }

    // Losing focus lets go of the pointer, which must not count as a click.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) EndPress();
    }

    protected override void OnUpdate()
    {
        if (Current != this) return;

        Raycast(Input.PointerPosition, hits);
        var top = hits.Count > 0 ? hits[0] : null;
        Hovered = top?.GetComponentInParent<Control>();

        if (Input.PointerPressed) BeginPress(top);
        else if (pressedObject.Exists()) FollowPress();

        if (Input.PointerReleased) Release();
        if (Input.Wheel != Vector2.Zero) top?.GetComponentInParent<ScrollView>()?.Wheel(Input.Wheel);
    }

    /// <summary>The innermost scroll view around an object that moves along the axis.</summary>
    private static ScrollView? FindScrollView(Transform? from, bool horizontal) =>
        from == null ? null
        : from.GetComponent<ScrollView>() is { IsLive: true } view && view.IsHorizontal == horizontal ? view
        : FindScrollView(from.Parent, horizontal);

    private void BeginPress(SceneObject? top)
    {
        pressedObject = top;
        pressPosition = Input.PointerPosition;
        Pressed = Hovered;
    }

    private void FollowPress()
    {
        var travel = Input.PointerPosition - pressPosition;
        if (dragged == null && travel.Length() > DragThreshold)
        {
            dragged = FindScrollView(pressedObject!.Transform, Math.Abs(travel.X) > Math.Abs(travel.Y));
            dragged?.BeginDrag();
        }

        if (dragged is not { IsLive: true }) return;

        Pressed = null;
        dragged.Drag(travel);
    }

    private void Release()
    {
        var clicked = Pressed == Hovered ? Pressed : null;
        EndPress();
        if (clicked is { IsUsable: true }) clicked.Click();
    }

    private void EndPress()
    {
        if (dragged is { IsLive: true }) dragged.EndDrag();
        (pressedObject, Pressed, dragged) = (null, null, null);
    }

    private sealed class State
    {
        public readonly List<EventSystem> Enabled = [];
        public readonly List<Canvas> SortedCanvases = [];
    }
}
