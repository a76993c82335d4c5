namespace Vinehop.Engine;

/// <summary>How much memory drawing may spend on sharpness.</summary>
public static class Quality
{
    public const int Lowest = 0;
    public const int Highest = 1;

    /// <summary>At <see cref="Lowest"/>, sprites are rasterised with half as many pixels.</summary>
    public static int Level
    {
        get => App.State<State>().Level;
        set => App.State<State>().Level = Math.Clamp(value, Lowest, Highest);
    }

    private sealed class State
    {
        public int Level = Highest;
    }
}
