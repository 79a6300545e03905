using System.Runtime.InteropServices;

namespace SaveLoadSystem;

/// <summary>
/// Puts a folder's list of names on disk. A rename is only safe from a power cut once its folder
/// is flushed; .NET has no call for that, so it is asked of the C library on Linux and macOS.
/// Windows journals renames itself.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Gives false, with the system's reason, when the folder could not be flushed.</summary>
    public static bool TryFlush(string folder, out string failure)
    {
        failure = string.Empty;
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            failure = Marshal.GetLastPInvokeErrorMessage();
            return false;
        }

        var flushed = fsync(descriptor) == 0;
        if (!flushed)
        {
            failure = Marshal.GetLastPInvokeErrorMessage();
        }

        _ = close(descriptor);
        return flushed;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
