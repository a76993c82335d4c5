namespace Vinehop.Authoring;

/// <summary>Loads every file, including those that the game reads only when a player gets to them.</summary>
internal static class FileCheck
{
    private static readonly string[] folders =
        ["animation", "art", "levels", "materials", "patterns", "race", "resources", "shaders", "shipped", "templates", "ui"];

    public static IEnumerable<string> Problems() => folders.SelectMany(Assets.Content.List).Select(ProblemOf).OfType<string>();

    private static string? ProblemOf(string path)
    {
        try
        {
            switch (Path.GetExtension(path))
            {
                case ".svg" or ".png": _ = Assets.Load<Sprite>(path).Texture; break;
                case ".sksl" when !Assets.Load<Shader>(path).IsSupported: return $"{path}: does not compile";
                case ".json" when IsTemplate(path): Assets.LoadTemplate(path); break;
            }

            return null;
        }
        catch (ContentException error)
        {
            return error.Message;
        }
    }

    /// <summary>Parses the file. Parts of the interface refer to the scene that includes them, and are loaded with it.</summary>
    private static bool IsTemplate(string path) => Assets.Content.ReadJson(path) is { IsObject: true } root
        && (root["include"] ?? root["components"] ?? root["children"]) != null
        && path.Split('/')[0] is "patterns" or "resources" or "templates";
}
