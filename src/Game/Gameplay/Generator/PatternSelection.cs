namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>One slot of a level. Content writes a fixed one as <c>[difficulty, index]</c> and any other by its fields.</summary>
[Authored]
public sealed class PatternSelection : ICustomContent
{
    /// <summary>Draws the difficulty as well as the template.</summary>
    public bool IsFullyRandom;

    public int Difficulty;

    /// <summary>Draws the template within <see cref="Difficulty"/>.</summary>
    public bool IsRandomIndex;

    public int Index;

    void ICustomContent.Read(ContentNode node, ContentReader reader)
    {
        if (!node.IsArray) reader.Populate(this, node);
        else if (reader.Read<int[]>(node) is [var difficulty, var index]) (Difficulty, Index) = (difficulty, index);
        else throw node.Error("expected [difficulty, index]");
    }
}
