namespace Vinehop.Desktop;

/// <summary>Keeps two running copies from saving over each other. The system lets go of it however the process ends.</summary>
internal static class DataFolderLock
{
    private const string FileName = "running.lock";

    // What a refused lock reports on Linux, on macOS and on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Makes the folder and locks it. None if it cannot be written to, where there is nothing to protect.</summary>
    /// <exception cref="HostException">The folder cannot be made, another copy holds it, or its lock is not a file.</exception>
    public static IDisposable? Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        // A folder in its place could not be opened, and the game would run unguarded beside another copy.
        if (Streams.IsAt(path) || Directory.Exists(path)) throw new HostException($"{path} is not a file.");

        try
        {
            Directory.CreateDirectory(folder);
            return Open(path);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            throw new HostException($"another running copy is using the data folder {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Directory.Exists(folder) ? null : throw new HostException($"the data folder cannot be made. {error.Message}");
        }
    }

    /// <summary>Opens the lock to write, or only to read where it may not be written: a lock held either way keeps others out.</summary>
    private static FileStream Open(string path)
    {
        try
        {
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock left read-only in a folder that takes the save would otherwise let a second copy run beside this one.
            return File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
