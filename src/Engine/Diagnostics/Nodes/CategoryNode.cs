namespace Vinehop.Engine.Diagnostics;

/// <summary>A heading that folds and unfolds the nodes under it.</summary>
public sealed class CategoryNode(string title) : ConsoleNode(title)
{
    public List<ConsoleNode> Children { get; } = [];

    public bool IsExpanded { get; set; } = true;

    public T Add<T>(T node) where T : ConsoleNode
    {
        Children.Add(node);
        return node;
    }

    public CategoryNode AddCategory(string title) => Add(new CategoryNode(title));

    public void CollapseChildren()
    {
        foreach (var child in Children.OfType<CategoryNode>()) child.IsExpanded = false;
    }

    public override void Press() => IsExpanded = !IsExpanded;

    /// <summary>The nodes below this one that are not folded away, from top to bottom.</summary>
    internal IEnumerable<(ConsoleNode Node, int Depth)> Unfolded(int depth = 0)
    {
        foreach (var child in Children)
        {
            yield return (child, depth);
            if (child is not CategoryNode { IsExpanded: true } open) continue;

            foreach (var descendant in open.Unfolded(depth + 1)) yield return descendant;
        }
    }
}
