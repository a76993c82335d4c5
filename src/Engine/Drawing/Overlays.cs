namespace Vinehop.Engine;

/// <summary>Something drawn over the world, in screen units.</summary>
public interface IOverlay
{
    /// <summary>Overlays of a higher order go on top; equals are drawn in the order in which they were added.</summary>
    int Order { get; }

    void Draw(Painter painter);
}

/// <summary>The overlays of the current app.</summary>
public static class Overlays
{
    internal static List<IOverlay> All => App.State<State>().Overlays;

    public static void Add(IOverlay overlay) => All.Add(overlay);

    public static void Remove(IOverlay overlay) => All.Remove(overlay);

    private sealed class State
    {
        public readonly List<IOverlay> Overlays = [];
    }
}
