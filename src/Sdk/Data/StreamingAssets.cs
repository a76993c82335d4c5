using System.Text;
using Korvex.Services.DevTools;
using Vinehop.Sdk;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Tools.Orvel.OLD;

/// <summary>The data files that ship with the app. A read settles at the next frame at the earliest.</summary>
/// <remarks>A path that leads outside the shipped folder names no file. Only the authoring tool writes.</remarks>
public static class StreamingAssets
{
    public static Promise<byte[]> GetFileBytes(string? pathInStreamingAsset, ENVIRONMENT? environment = null)
    {
        var path = GetStreamingAssetPath(pathInStreamingAsset, environment) ?? "";
        var nextFrame = new Promise();
        MainThreadExecutor.ExecuteInUpdate(nextFrame.Resolve);
        return nextFrame.Then(() =>
            ShippedFiles.ReadBytes(path) ?? throw new FileNotFoundException($"Cannot find {ShippedFiles.Root}/{path}."));
    }

    public static Promise<string> GetFile(string? pathInStreamingAsset, ENVIRONMENT? environment = null) =>
        GetFileBytes(pathInStreamingAsset, environment).Then(bytes => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

    /// <summary>Resolves with null when the file's JSON is not an array. Like all content, it may hold comments.</summary>
    public static Promise<JSONArray?> GetArray(string? path, ENVIRONMENT? environment = null) =>
        GetFile(path, environment).Then(text => AuthoredJson.Parse(text).AsArray);

    /// <summary>The object that a file stores as the first element of its array, or null.</summary>
    public static Promise<JSONObject?> GetObject(string? path, ENVIRONMENT? environment = null) =>
        GetArray(path, environment).Then(array => array?.FirstOrDefault()?.AsObject);

    public static Promise<AssetArchive> GetAssetBundle(string pathInStreamingAsset) =>
        GetFileBytes(pathInStreamingAsset, ENVIRONMENT.PRODUCTION).Then(AssetArchive.FromBytes);

    /// <summary>Deletes the file of the default environment, whichever is given. The game never deletes what it ships.</summary>
    public static void RemoveFile(string? path, ENVIRONMENT? environment = null)
    {
        if (path is not null && _getFilePath(path) is { } file && File.Exists(file)) File.Delete(file);
    }

    /// <summary>The path with the environment's prefix, where it takes one.</summary>
    public static string? GetStreamingAssetPath(string? path, ENVIRONMENT? environment = null) =>
        NeedProdKey(path) || (environment ?? GetEnvironment()) == ENVIRONMENT.PRODUCTION ? path : $"{environment}_{path}";

    /// <summary>Whether the path is the same in every environment.</summary>
    public static bool NeedProdKey(string? path, ENVIRONMENT? environment = null) =>
        path is null or "workspace_settings.json" or SymbolsManager.FILE_PATH || path.Contains('/');

    public static void WriteFile(string path, string text, ENVIRONMENT? environment = null) =>
        WriteFile(path, Encoding.UTF8.GetBytes(text), environment);

    public static void WriteFile(string path, byte[] bytes, ENVIRONMENT? environment = null)
    {
        if (_getFilePath(path, environment) is not { } file) return;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public static void SaveArray(string path, JSONArray json, ENVIRONMENT? environment = null) =>
        WriteFile(path, json.ToString(), environment);

    public static void SaveObject(string path, JSONObject? json, ENVIRONMENT? environment = null) =>
        SaveArray(path, new JSONArray { json }, environment);

    /// <summary>Where the authoring tool writes the file; null in the game.</summary>
    public static string? _getFilePath(string path, ENVIRONMENT? environment = null) =>
        App.Current.Options.IsAuthoringTool ? Locate(GetStreamingAssetPath(path, environment)) : null;

    private static string? Locate(string? path) =>
        path is not null && ContentFolder.IsSafe(path) ? Path.Combine(ShippedFiles.Root, path) : null;
}
