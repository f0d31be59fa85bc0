using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Platform;

/// <summary>The C library's heap, which Skia and the graphics driver allocate from.</summary>
internal static unsafe class NativeHeap
{
    private const int MappingThreshold = -3;
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>Left alone, the GNU C library keeps the memory of every thread that has once decoded an atlas.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out nint setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThreshold, LargeBlockBytes);
        }
    }
}
