using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CritterPop.Assets;
using SkiaSharp;

namespace CritterPop.Desktop;

/// <summary>
/// Gives back what start-up needed only once, when the last of its art is in: Skia's caches, what
/// painting and reading the art left in the large-object heap until a full collection, and the C
/// library's freed memory (the pixel buffers), which glibc otherwise keeps for the process.
/// </summary>
public static partial class MemoryRelease
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// Set before the threads start: glibc hands blocks from this size up (pixel buffers, textures)
    /// straight back to the system when they are freed, instead of keeping them for later use, and
    /// keeps two heaps for all threads instead of one for each of the many that read the art.
    /// </summary>
    public static void AtStart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Mallopt(MmapThreshold, 256 * 1024);
            _ = Mallopt(ArenaMax, 2);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own defaults hold.
        }
    }

    public static void AfterStartUp()
    {
        // A start that read all its art from the cache never loaded Skia, and must not load it here.
        if (PaintingRecord.HasPainted)
        {
            PurgeSkiaCaches();
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            TrimNativeHeap();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PurgeSkiaCaches() => SKGraphics.PurgeAllCaches();

    private static void TrimNativeHeap()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without malloc_trim (not glibc) keeps its freed memory; nothing else changes.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
