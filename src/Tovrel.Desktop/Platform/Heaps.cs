using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Platform;

/// <summary>The managed heap, and the C library's, which Skia and the graphics driver allocate from.</summary>
internal static unsafe class Heaps
{
    private const int MappingThreshold = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>Left alone, the GNU C library keeps the memory of every thread that has once decoded an atlas.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (TryFind("mallopt", out nint setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThreshold, LargeBlockBytes);
        }
    }

    /// <summary>Returns all unused memory to the system. It takes a frame or two, so it is for changes of scene.</summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (TryFind("malloc_trim", out nint trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    private static bool TryFind(string function, out nint address)
    {
        address = 0;
        return OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, function, out address);
    }
}
