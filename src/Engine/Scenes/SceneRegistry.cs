namespace Vinehop.Engine;

/// <summary>An app's loaded scenes, and the objects that wait for the end of the frame to be destroyed.</summary>
internal sealed class SceneRegistry
{
    private readonly Queue<Entity> doomed = new();

    public SceneRegistry() => Loaded = [new Scene("Empty", -1), Persistent];

    /// <summary>The active scene comes first and the persistent one last.</summary>
    public List<Scene> Loaded { get; }

    public Scene Active => Loaded[0];

    /// <summary>The roots of scenes built ahead of their loading, by name.</summary>
    public Dictionary<string, List<SceneObject>> Prepared { get; } = [];

    public Scene Persistent { get; } = new("Persistent", -1);

    /// <summary>
    /// Children being brought in line with their switches, as a stack that each level of the walk adds to and takes back off.
    /// It belongs to the app rather than to a process-wide pool, so objects shown in play allocate nothing however busy
    /// other threads keep that pool.
    /// </summary>
    public List<Transform> Refreshing { get; } = [];

    public void Open(Scene scene, List<SceneObject> roots, bool additive)
    {
        if (!additive)
        {
            DestroyRoots(Loaded.Where(loaded => loaded != Persistent));
            Loaded.RemoveRange(0, Loaded.Count - 1);
        }

        Loaded.Insert(Loaded.Count - 1, scene);
        roots.ForEach(scene.Adopt);
        roots.ForEach(root => root.UpdateActiveFlags());
        roots.ForEach(root => root.RefreshComponents());
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        List<T> found = [];
        foreach (var root in Loaded.SelectMany(scene => scene.Roots)) root.Collect(found, includeInactive);
        return found;
    }

    public void Broadcast(Notice notice)
    {
        foreach (var component in FindAll<Component>(includeInactive: false))
        {
            if (component.IsLive) component.Notify(notice);
        }
    }

    public void DestroyLater(Entity entity) => doomed.Enqueue(entity);

    public void DestroyPending()
    {
        while (doomed.TryDequeue(out var entity)) entity.FinishDestroying();
    }

    public void DestroyEverything() => DestroyRoots(Loaded);

    private void DestroyRoots(IEnumerable<Scene> scenes)
    {
        foreach (var root in scenes.SelectMany(scene => scene.Roots)) root.Destroy();
        DestroyPending();
    }
}
