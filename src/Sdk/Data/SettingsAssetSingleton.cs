using Vinehop.Sdk;

namespace Korvex.Tools.PelluxData;

/// <summary>A settings asset of which there is one, found among the resources by its type's name or else made empty.</summary>
public abstract class SettingsAssetSingleton<T> : Asset, IScriptableSingleton where T : SettingsAssetSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var state = Shared;
            lock (state.Gate) return state.Instance ?? CreateOrFetchSettingsAsset();
        }
        set => Shared.Instance = value;
    }

    private static State Shared => App.State<State>();

    public static T CreateCurrentInstance() => Instance;

    /// <summary>Looks the asset up unless there is one already, and runs its <see cref="OnInit"/> either way.</summary>
    public static T CreateOrFetchSettingsAsset()
    {
        var state = Shared;
        lock (state.Gate)
        {
            var name = typeof(T).Name;
            var instance = state.Instance ??=
                Resources.Load<T>(name) ?? Assets.FindLoaded<T>() ?? Resources.Load<T>($"PelluxData/{name}") ?? new T();
            instance.OnInit();
            return instance;
        }
    }

    public static string GetFilename() => $"{typeof(T).Name}.asset";

    /// <summary>Only an authoring tool writes assets; in the game, changes stay in memory.</summary>
    public static void SaveInstance() { }

    /// <inheritdoc cref="SaveInstance"/>
    public static void SaveAssets() { }

    public abstract void OnInit();

    /// <summary>The JSON files of a folder by their paths within it: JSON is easier to author unescaped.</summary>
    /// <remarks>
    /// Like all content they may hold comments and trailing commas, which the services' own parser refuses, so each comes
    /// parsed. A file that is not JSON ends the start, naming the file.
    /// </remarks>
    private protected static IEnumerable<(string Path, JSONNode Json)> FilesIn(ContentFolder content, string folder) =>
        content.List(folder)
            .Select(file => (file[(folder.Length + 1)..], AuthoredJson.ParseContent(content.ReadText(file), file)));

    private sealed class State
    {
        public readonly Lock Gate = new();
        public T? Instance;
    }
}
