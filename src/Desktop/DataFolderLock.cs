namespace Vinehop.Desktop;

/// <summary>Keeps two running copies from saving over each other. The system lets go of it however the process ends.</summary>
internal static class DataFolderLock
{
    private const string FileName = "running.lock";

    // What a refused lock reports on Linux, on macOS and on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Makes the folder and locks it. None if it cannot be written to, where there is nothing to protect.</summary>
    /// <exception cref="HostException">The folder cannot be made, or another copy holds it.</exception>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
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
}
