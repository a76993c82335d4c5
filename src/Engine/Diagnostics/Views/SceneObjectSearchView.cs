namespace Vinehop.Engine.Diagnostics;

/// <summary>Finds scene objects by a part of their name. Without a query it lists the top-level ones.</summary>
public class SceneObjectSearchView : ConsoleView
{
    private const int MostResults = 60;

    private string query = "";

    public override string Title => "Find an object";

    public override void RebuildView()
    {
        Root.Children.Clear();
        Root.Add(new InputNode("Name", query, isNumeric: false, Search));

        var found = Scenes.FindAll<Transform>(includeInactive: true).Where(Matches).OrderBy(Rank).ToList();
        var results = Root.AddCategory($"{found.Count} found" + (found.Count > MostResults ? $", {MostResults} shown" : ""));
        foreach (var transform in found.Take(MostResults))
            results.Add(new ButtonNode(Describe(transform), OnSelectSceneObject) { Data = transform.SceneObject });
    }

    /// <summary>A result was chosen. All this view does is to search again, which drops objects that are gone.</summary>
    public virtual void OnSelectSceneObject(ConsoleNode nodeView) => RebuildView();

    private static string Describe(Transform transform) => transform.Name + "<alpha=#88>"
        + (transform.Parent is { } parent ? $"  in {parent.Name}" : "")
        + (transform.SceneObject.IsActive ? "" : "  (inactive)");

    private void Search(string text)
    {
        query = text;
        RebuildView();
    }

    private bool Matches(Transform transform) => !transform.Root.SceneObject.Hiding.HasFlag(Hiding.Hidden)
        && (query.Length == 0 ? transform.Parent is null : transform.Name.Contains(query, StringComparison.OrdinalIgnoreCase));

    /// <summary>Active objects come first, and among them those with exactly that name.</summary>
    private (bool IsInactive, bool IsPartial) Rank(Transform transform) =>
        (!transform.SceneObject.IsActive, !transform.Name.Equals(query, StringComparison.OrdinalIgnoreCase));
}
