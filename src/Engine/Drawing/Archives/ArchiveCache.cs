using System.Security.Cryptography;
using System.Text;

namespace Vinehop.Engine;

/// <summary>Downloaded archives, kept in the data folder by key and version. The cache failing only costs a download.</summary>
public static class ArchiveCache
{
    private static string Root => Path.Combine(App.Current.DataFolder, "archives");

    /// <summary>None if that version is not cached or its file is damaged.</summary>
    public static AssetArchive? Load(string key, int version)
    {
        if (Streams.IsAt(FileOf(key, version))) return null;

        try
        {
            return AssetArchive.Open(FileOf(key, version));
        }
        catch (Exception error) when (IsFileError(error) || error is InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Opens downloaded bytes and keeps them for the next time.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an archive.</exception>
    public static AssetArchive Store(string key, int version, byte[] bytes)
    {
        var archive = AssetArchive.FromBytes(bytes);
        Change(() =>
        {
            Directory.CreateDirectory(FolderOf(key));
            File.WriteAllBytes(FileOf(key, version), bytes);
        });
        return archive;
    }

    /// <summary>Removes every cached version of the key.</summary>
    public static void Clear(string key) => Delete(FolderOf(key));

    public static void ClearAll() => Delete(Root);

    private static void Delete(string folder) => Change(() =>
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    });

    private static void Change(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (IsFileError(error))
        {
            PlatformLog.Warning($"The archive cache cannot be written: {error.Message}");
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    // Keys come from addresses, so they must not become paths.
    private static string FolderOf(string key) =>
        Path.Combine(Root, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key))));

    private static string FileOf(string key, int version) => Path.Combine(FolderOf(key), $"{version}.zip");
}
