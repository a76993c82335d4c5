namespace Vinehop.Engine;

/// <summary>Tells files from what may stand in their place in a folder.</summary>
public static class Streams
{
    /// <summary>Whether a pipe or the like lies at the path: reading or writing it would wait for ever, and stopping the program
    /// with it.</summary>
    public static bool IsAt(string path)
    {
        // Something in it makes it a file. Opening one only to look would also cost the locks that SQLite holds on it in this
        // process, which closing any descriptor of the file lets go of.
        if (!File.Exists(path) || new FileInfo(path).Length > 0) return false;

        try
        {
            // Read and write, as a pipe opened only to read or only to write waits for the other end.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return !stream.CanSeek;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Whatever uses it fails the same way, and is ready for that.
            return false;
        }
    }
}
