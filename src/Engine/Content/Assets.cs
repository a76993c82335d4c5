using System.Reflection;

namespace Vinehop.Engine;

/// <summary>Loads the current app's assets and templates by content path, each once. Main thread only.</summary>
public static class Assets
{
    public static ContentFolder Content => App.Current.Options.Content;

    private static State Shared => App.State<State>();

    /// <exception cref="ContentException">The file is missing or wrong.</exception>
    public static T Load<T>(string path) where T : Asset => (T)Load(typeof(T), path);

    /// <inheritdoc cref="Load{T}"/>
    public static Asset Load(Type type, string path)
    {
        var state = Shared;
        if (!state.Known.TryGetValue((type, path), out var known) || !known.TryGetTarget(out var asset))
        {
            asset = Read(type, path);
            state.Known[(type, path)] = new WeakReference<Asset>(asset);
        }

        state.Held.Add(asset);
        return asset;
    }

    /// <summary>An asset of the type that is loaded already, if there is one.</summary>
    public static T? FindLoaded<T>() where T : Asset => Shared.Held.OfType<T>().FirstOrDefault();

    /// <summary>The assets of the type that are loaded and not yet released.</summary>
    internal static List<T> Held<T>() where T : Asset => [.. Shared.Held.OfType<T>()];

    /// <summary>The file's object, outside any scene and ready to be instantiated.</summary>
    public static SceneObject LoadTemplate(string path)
    {
        var templates = Shared.Templates;
        if (templates.TryGetValue(path, out var known)) return known;

        try
        {
            return ObjectBuilder.BuildTemplate(path, template => templates[path] = template);
        }
        catch (ContentException)
        {
            templates.Remove(path);
            throw;
        }
    }

    /// <summary>Reads a file as a list, dictionary or authored record. The result is the caller's own.</summary>
    public static T ReadData<T>(string path) => new ContentReader().Read<T>(Content.ReadJson(path));

    /// <summary>Lets go of one asset; while it is still in use it stays the same instance.</summary>
    public static void Release(Asset asset) => Shared.Held.Remove(asset);

    /// <summary>Lets go of the assets that nothing else refers to; one that is still in use stays the same instance.</summary>
    public static Operation ReleaseUnused() => Operation.Start(Shared.Held.Clear);

    internal static bool Exists(string path) => Content.Exists(path) || GeneratorOf(path) != null;

    /// <summary>The paths of the files and generated assets in and below a folder.</summary>
    internal static IEnumerable<string> List(string folder) => Content.List(folder).Union(Shared.Generators
        .SelectMany(generator => generator.Paths)
        .Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)));

    private static IAssetGenerator? GeneratorOf(string path) =>
        Shared.Generators.Find(generator => generator.Paths.Contains(path));

    private static Asset Generate(Type type, string path)
    {
        var asset = GeneratorOf(path)?.Generate(path) ?? throw new ContentException($"{path}: no such file");
        asset.Path = path;
        return type.IsInstanceOfType(asset) ? asset : throw new ContentException($"{path}: not a {type.Name}");
    }

    private static Asset Read(Type type, string path)
    {
        if (!Content.Exists(path)) return Generate(type, path);

        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Path = path;
        asset.Name = Path.GetFileNameWithoutExtension(path);
        asset.Load(Content, path);
        return asset;
    }

    private sealed class State
    {
        public readonly Dictionary<(Type, string), WeakReference<Asset>> Known = [];
        public readonly HashSet<Asset> Held = [];
        public readonly Dictionary<string, SceneObject> Templates = [];
        private List<IAssetGenerator>? generators;
        private bool makingGenerators;

        /// <summary>Made at the first use. A generator that loads files as it is made finds no generated assets meanwhile.</summary>
        public List<IAssetGenerator> Generators
        {
            get
            {
                if (generators != null) return generators;
                if (makingGenerators) return [];

                makingGenerators = true;
                try
                {
                    // A failure inside a constructor is the one that the caller needs to see, not wrapped.
                    return generators = [.. App.Current.Options.Types.AssetGenerators.Select(Make)];
                }
                finally
                {
                    makingGenerators = false;
                }
            }
        }

        private static IAssetGenerator Make(Type type) => (IAssetGenerator)Activator.CreateInstance(
            type, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions, null, null, null)!;
    }
}
