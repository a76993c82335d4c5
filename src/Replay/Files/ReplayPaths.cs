namespace EchoKit;

/// <summary>Where replay files and the ghosts' resources are. Names come from other players' files, so none is trusted.</summary>
internal static class ReplayPaths
{
    public const string ResourceFolder = "EchoKit/";

    public static string Folder => Path.Combine(App.Current.DataFolder, "Lumbrook", "EchoKit", "Replays");

    /// <summary>Whether a relative path keeps within its folder, on any system.</summary>
    public static bool StaysInside(string path) => path.Length == 0 || ContentFolder.IsSafe(path);

    public static bool Exists(string name) => StaysInside(name) && File.Exists(FileOf(name)) && !Streams.IsAt(FileOf(name));

    public static string FileOf(string name) => StaysInside(name)
        ? Path.Combine(Folder, name + ".ghost")
        : throw new ArgumentException($"The replay name \"{name}\" leads outside the replay folder.", nameof(name));
}
