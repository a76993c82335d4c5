namespace Vinehop.Engine;

/// <summary>The read-only data files under "shipped/". A path that leads outside that folder names no file.</summary>
public static class ShippedFiles
{
    private const string Folder = "shipped/";

    /// <summary>Where the files are on disk. Only the authoring tool writes there.</summary>
    public static string Root => Path.Combine(Assets.Content.Root, "shipped");

    public static bool Exists(string path) => ContentFolder.IsSafe(path) && Assets.Content.Exists(Folder + path);

    /// <summary>Null when there is no such file. Safe from any thread.</summary>
    public static byte[]? ReadBytes(string path) => Exists(path) ? Assets.Content.ReadBytes(Folder + path) : null;

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path) => Exists(path) ? Assets.Content.ReadText(Folder + path) : null;
}
