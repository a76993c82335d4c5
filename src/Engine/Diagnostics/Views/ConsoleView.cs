namespace Vinehop.Engine.Diagnostics;

/// <summary>A page of the console, described as a tree of nodes.</summary>
public abstract class ConsoleView
{
    public abstract string Title { get; }

    /// <summary>Holds the top-level nodes and is not shown itself.</summary>
    public CategoryNode Root { get; } = new("");

    /// <summary>Replaces the nodes with fresh ones. Runs whenever the view comes to the front.</summary>
    public abstract void RebuildView();

    /// <summary>A light colour that is always the same for one text.</summary>
    protected static Color UniqueColor(string text)
    {
        float hue = text.Aggregate(0, (hash, letter) => (hash * 31 + letter) % 360) / 360f;
        return new Color(Channel(0), Channel(1), Channel(2));

        float Channel(int index) => 0.8f + 0.2f * MathF.Cos(MathF.Tau * (hue - index / 3f));
    }
}
