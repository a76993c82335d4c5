namespace Vinehop.Engine;

/// <summary>Content that code asks for and that may be absent: files under "resources/", named without extension.</summary>
public static class Resources
{
    private const string Folder = "resources/";

    private static readonly string[] extensions = [".json", ".svg", ".png", ".sksl", ".txt", ""];

    /// <summary>Null when there is no such resource; a wrong one throws a <see cref="ContentException"/>.</summary>
    public static T? Load<T>(string name) where T : Asset => FileOf(name) is { } path ? Assets.Load<T>(path) : null;

    /// <inheritdoc cref="Load{T}"/>
    public static Asset? Load(Type type, string name) => FileOf(name) is { } path ? Assets.Load(type, path) : null;

    /// <inheritdoc cref="Load{T}"/>
    public static SceneObject? LoadTemplate(string name) => FileOf(name) is { } path ? Assets.LoadTemplate(path) : null;

    /// <summary>Every resource in and below a folder, which is expected to hold only that kind.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : Asset =>
        [.. Assets.List(Folder + folder).Select(Assets.Load<T>)];

    /// <summary>Reads a folder of sprites and JSON files ahead of use. JSON is only parsed: its type is not known yet.</summary>
    public static void Preload(string folder)
    {
        foreach (string path in Assets.List(Folder + folder))
        {
            if (path.EndsWith(".json", StringComparison.Ordinal)) Assets.Content.ReadJson(path);
            else Assets.Load<Sprite>(path);
        }
    }

    private static string? FileOf(string name) =>
        extensions.Select(extension => Folder + name + extension).FirstOrDefault(Assets.Exists);
}
