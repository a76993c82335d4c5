namespace Vinehop.Engine;

/// <summary>Loads the current app's scenes and finds objects in them.</summary>
public static class Scenes
{
    private const string BuildOrderFile = "scenes/order.json";

    /// <summary>The scene that new objects go into.</summary>
    public static Scene Active => Registry.Active;

    /// <summary>The scene of objects that are kept across loads.</summary>
    public static Scene Persistent => Registry.Persistent;

    public static IReadOnlyList<Scene> Loaded => Registry.Loaded;

    /// <summary>The names of the scenes, by build index.</summary>
    public static IReadOnlyList<string> BuildOrder => Assets.ReadData<string[]>(BuildOrderFile) is { Length: > 0 } order
        ? order
        : throw Assets.Content.ReadJson(BuildOrderFile).Error("expected at least one scene");

    private static SceneRegistry Registry => App.Current.Scenes;

    private static string PathOf(string name) => $"scenes/{name}.json";

    /// <summary>The file of the scene that a run opens first.</summary>
    public static string FirstIn(ContentFolder content)
    {
        var order = content.ReadJson(BuildOrderFile);
        return order.Items is [var first, ..] ? PathOf(first.Text) : throw order.Error("expected at least one scene");
    }

    /// <summary>Replaces the loaded scenes at the start of the next frame.</summary>
    public static Operation Load(int buildIndex) => Operation.Start(() => LoadNow(
        BuildOrder.ElementAtOrDefault(buildIndex) ?? throw new ContentException($"{BuildOrderFile}: no scene at {buildIndex}")));

    /// <summary>Adds a scene to the loaded ones at the start of the next frame.</summary>
    public static Operation LoadAdditive(string name) => Operation.Start(() => LoadNow(name, additive: true));

    /// <summary>Loads "scenes/<paramref name="name"/>.json" inside the call. For hosts: not to be called from a notice.</summary>
    /// <remarks>A scene that was prepared opens the objects built then.</remarks>
    public static Scene LoadNow(string name, bool additive = false)
    {
        var roots = Registry.Prepared.Remove(name, out var built) ? built : ObjectBuilder.BuildScene(PathOf(name));
        var scene = new Scene(name, BuildOrder.ToList().IndexOf(name));
        Registry.Open(scene, roots, additive);
        return scene;
    }

    /// <summary>
    /// Builds a scene's objects now, for its next load to open. They are told nothing until then, so that a scene which shows
    /// itself for a while anyway can take the building off the next one's opening.
    /// </summary>
    public static void Prepare(string name) => Registry.Prepared[name] = ObjectBuilder.BuildScene(PathOf(name));

    /// <summary>Moves every object of one scene into another and unloads the first.</summary>
    public static void Merge(Scene source, Scene destination)
    {
        if (source == destination) return;

        foreach (var root in source.Roots.ToArray()) destination.Adopt(root);
        if (source != Persistent && Loaded.Count > 2) Registry.Loaded.Remove(source);
    }

    /// <summary>The first active object of that name, depth first.</summary>
    public static SceneObject? Find(string name) => FindAll<Transform>().Find(transform => transform.Name == name)?.SceneObject;

    /// <summary>The first component of that kind on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every component of that kind, in tree order. It walks all objects: keep it off the frame path.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Registry.FindAll<T>(includeInactive);

    /// <summary>Calls a method on the active object of that name; a message that nothing receives is logged.</summary>
    public static void SendMessage(string objectName, string method, object? argument = null)
    {
        if (Find(objectName)?.SendMessage(method, argument) != true)
            PlatformLog.Warning($"Nothing on \"{objectName}\" received the message \"{method}\".");
    }
}
