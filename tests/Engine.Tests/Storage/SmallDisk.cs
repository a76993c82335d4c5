namespace Vinehop.Engine.Tests;

/// <summary>A file system of a few hundred kilobytes in memory, which a test can fill. Mounting it takes the right to.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Skips the test where no file system can be mounted.</summary>
    public static SmallDisk Mount()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux mounts a file system in memory here.");
        var folder = Directory.CreateTempSubdirectory("vinehop-disk").FullName;
        using var mount = new ChildProcess("mount", ["-t", "tmpfs", "-o", "size=256k", "tmpfs", folder]);
        if (mount.AwaitExit() == 0) return new SmallDisk(folder);

        Directory.Delete(folder);
        throw new SkipException("This user cannot mount a file system.");
    }

    /// <summary>Takes up all the room that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    public void Dispose()
    {
        using (var unmount = new ChildProcess("umount", [Folder])) unmount.AwaitExit();
        Directory.Delete(Folder, recursive: true);
    }
}
