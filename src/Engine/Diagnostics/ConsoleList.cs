namespace Vinehop.Engine.Diagnostics;

/// <summary>Shows a tree of nodes as rows in the scroll view on the same object.</summary>
public sealed class ConsoleList : Component
{
    private const float RowGap = 10;

    [Authored] private ConsoleRow rowTemplate = null!;

    // Reused by place, so a field that is being typed in survives the rebuild that each letter causes.
    private readonly List<ConsoleRow> rows = [];
    private CategoryNode? root;

    private ScrollView View => Require<ScrollView>();

    internal void Show(CategoryNode tree)
    {
        root = tree;
        Rearrange();
        View.Offset = 0;
    }

    internal void Rearrange()
    {
        float top = 0;
        int used = 0;
        foreach (var (node, depth) in root?.Unfolded() ?? [])
        {
            if (used == rows.Count) rows.Add(rowTemplate.Instantiate(View.Content));
            top += rows[used++].Present(node, depth, top) + RowGap;
        }

        foreach (var spare in rows.Skip(used)) spare.SceneObject.SetActive(false);
        View.Content.SizeDelta = View.Content.SizeDelta with { Y = top };
    }
}
