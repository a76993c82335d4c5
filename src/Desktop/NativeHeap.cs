using System.Runtime.InteropServices;

namespace Vinehop.Desktop;

internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 128 << 10;

    private static readonly bool IsGlibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Makes glibc hand large blocks back to the system when they are freed, and share its small ones among threads. Left
    /// alone it soon keeps both, and every image that was ever rasterised would stay resident.
    /// </summary>
    public static void KeepSmall()
    {
        if (!IsGlibc) return;

        _ = mallopt(MmapThreshold, LargeBlock);
        _ = mallopt(ArenaMax, 2);
    }

    /// <summary>Hands back the free pages that lie between small blocks.</summary>
    public static void Trim()
    {
        if (IsGlibc) _ = malloc_trim(0);
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint padding);

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
