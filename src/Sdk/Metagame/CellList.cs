using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame;

/// <summary>The cells of a list view: copies of a template that carries a <typeparamref name="TCell"/>.</summary>
/// <param name="itemName">What error messages call one item.</param>
/// <param name="listName">What they call the list, when that differs.</param>
internal readonly struct CellList<TCell>(SceneObject? container, SceneObject? prefab, string itemName, string? listName = null)
    where TCell : Component
{
    public SceneObject RequirePrefab() =>
        prefab.Exists() ? prefab : throw new InvalidOperationException($"{listName ?? itemName} Prefab was not defined");

    /// <summary>Destroys the cells, unless there is no template to make new ones from.</summary>
    public void Clear()
    {
        RequirePrefab();
        foreach (var child in container?.GetChildren() ?? []) child.Destroy();
    }

    public TCell Add(bool activate = false)
    {
        var cell = RequirePrefab().Instantiate(container?.Transform);
        if (activate) cell.SetActive(true);
        return cell.GetComponent<TCell>()
            ?? throw new InvalidOperationException($"The {itemName} Prefab does not have a {typeof(TCell).Name} script attached");
    }
}
