using System.Runtime.InteropServices;

namespace Vinehop.Desktop;

internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 << 10;

    /// <summary>
    /// Makes glibc hand large blocks back to the system when they are freed. Left alone it soon keeps them, and every image
    /// that was ever rasterised would stay resident.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            _ = mallopt(MmapThreshold, LargeBlock);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
