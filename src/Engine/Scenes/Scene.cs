namespace Vinehop.Engine;

/// <summary>A group of objects that is loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    /// <summary>Its place in the build order; -1 for the scene of kept objects and others outside it.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void Adopt(SceneObject root)
    {
        if (root.RootOf == this) return;

        root.RootOf?.Drop(root);
        root.RootOf = this;
        roots.Add(root);
    }

    internal void Drop(SceneObject root)
    {
        roots.Remove(root);
        root.RootOf = null;
    }
}
