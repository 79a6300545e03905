using System.Runtime;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace CritterPop.Desktop;

/// <summary>
/// Gives back what start-up needed only once, when the last of its art is in: Skia's caches, what
/// painting and reading the art left in the large-object heap until a full collection, and the C
/// library's freed memory (the pixel buffers), which glibc otherwise keeps for the process.
/// </summary>
public static partial class MemoryRelease
{
    public static void AfterStartUp()
    {
        SKGraphics.PurgeAllCaches();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            TrimNativeHeap();
        }
    }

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
