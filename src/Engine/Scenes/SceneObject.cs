namespace Vinehop.Engine;

/// <summary>A named place in a scene that carries components. One that belongs to no scene is a template.</summary>
public sealed class SceneObject : Entity
{
    private readonly List<Component> components = [];

    /// <summary>Creates an empty object under the parent, or at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(new Transform(), name) => Place(parent, wake: true);

    /// <summary>Creates an object that is in no scene yet.</summary>
    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public int Layer { get; set; }

    public Hiding Hiding { get; set; }

    /// <summary>The scene it is in; null for a template.</summary>
    public Scene? Scene => Transform.Parent is { } parent ? parent.SceneObject.Scene : RootOf;

    /// <summary>Its own switch, whatever its parents' are.</summary>
    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>In a scene, with its own and every parent's switch on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>All but the transform.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list, for loops on the frame path that should not go through an interface.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>The scene that lists this object among its roots.</summary>
    internal Scene? RootOf { get; set; }

    /// <summary>Creates an empty object whose transform is a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null)
    {
        var created = new SceneObject(new RectTransform(), name);
        created.Place(parent, wake: true);
        return created;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;

        ActiveSelf = active;
        Wake();
    }

    /// <summary>Adds a component; <paramref name="setUp"/> runs before its creation notice.</summary>
    public T AddComponent<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (Transform is T transform) return transform;

        foreach (var component in components)
        {
            if (component is T found && Finds(component)) return found;
        }

        return null;
    }

    /// <summary>Whether a look-up on this object finds one of its components.</summary>
    // While the whole object goes down, its components still find each other.
    internal bool Finds(Component component) => !component.IsDestroyed || IsDestroyed;

    /// <summary>The first component that is a <typeparamref name="T"/>; its absence is a fault in the content.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new ContentException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>Searches this object, then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Calls the named method on every component that has one; answers whether any had.</summary>
    public bool SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Moves this object's whole tree to the scene that no load replaces.</summary>
    public void KeepAcrossLoads() => App.Current.Scenes.Persistent.Adopt(Transform.Root.SceneObject);

    public override string ToString() => Name;

    internal T Attach<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        return component;
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void Place(Transform? parent, bool wake)
    {
        if (parent != null) Transform.Link(parent);
        else App.Current.Scenes.Active.Adopt(this);

        if (wake) Wake();
    }

    /// <summary>Brings the tree in line with its switches. All flags settle first, so a notice sees the final state.</summary>
    internal void Wake()
    {
        if (UpdateActiveFlags()) RefreshComponents();
    }

    internal bool UpdateActiveFlags()
    {
        bool active = ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.IsActive ?? RootOf != null);
        if (active == IsActive) return false;

        IsActive = active;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.UpdateActiveFlags();
        return true;
    }

    internal void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++) components[i].Refresh();

        int count = Transform.ChildCount;
        if (count == 0) return;

        // A notice may move children elsewhere, so the list is copied first.
        var refreshing = App.Current.Scenes.Refreshing;
        int start = refreshing.Count;
        Transform.AddChildrenTo(refreshing);
        try
        {
            for (int i = start; i < start + count; i++)
            {
                var child = refreshing[i].SceneObject;
                if (child.ActiveSelf) child.RefreshComponents();
            }
        }
        finally
        {
            refreshing.RemoveRange(start, count);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (IsDestroyed || !(ActiveSelf || includeInactive)) return;

        if (Transform is T transform) found.Add(transform);
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }

        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.Collect(found, includeInactive);
    }

    internal override void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActive = false;
        Transform.MarkDestroyed();
        foreach (var component in components) component.MarkDestroyed();
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.MarkDestroyed();
    }

    internal override void FinishDestroying()
    {
        // Again, for what was put under this object after it was destroyed.
        MarkDestroyed();
        RefreshComponents();
        while (components.Count > 0) components[0].FinishDestroying();

        // Each child leaves this one as it finishes.
        while (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.FinishDestroying();

        RootOf?.Drop(this);
        Transform.Link(null);
    }
}
