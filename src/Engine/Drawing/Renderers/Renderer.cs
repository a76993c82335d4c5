namespace Vinehop.Engine;

/// <summary>Something drawn in the world: by layer, then order, then from far to near, then in the order of enabling.</summary>
public abstract class Renderer : Component
{
    private int slot = -1;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Material? Material { get; set; }

    /// <summary>The world rectangle that holds all that is drawn; none if nothing is.</summary>
    public abstract Rect? Bounds { get; }

    /// <summary>Whether it is within the main camera's view right now, be frames drawn or not.</summary>
    public bool IsVisible => slot >= 0 && Camera.Main is { } camera && IsWithin(camera.View);

    /// <summary>Breaks ties in sorting, so that equals never swap places between frames.</summary>
    internal long Serial { get; private set; }

    /// <summary>The enabled renderers, in no order.</summary>
    internal static List<Renderer> All => App.State<State>().Enabled;

    internal bool IsWithin(Rect view) => Bounds is { } bounds && bounds.Overlaps(view);

    /// <summary>Draws it. The painter's matrix is the identity, that is, world space.</summary>
    protected internal abstract void Draw(Painter painter);

    protected override void OnEnable()
    {
        var state = App.State<State>();
        if (Serial == 0) Serial = ++state.LastSerial;
        slot = state.Enabled.Count;
        state.Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        var all = All;
        all[slot] = all[^1];
        all[slot].slot = slot;
        all.RemoveAt(all.Count - 1);
        slot = -1;
    }

    private sealed class State
    {
        public readonly List<Renderer> Enabled = [];
        public long LastSerial;
    }
}
