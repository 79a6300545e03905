using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// A write past the file-size limit of the shell (<c>ulimit -f</c>) raises SIGXFSZ, which ends the
/// program at once by default. Caught and dropped, the write fails as an error instead, and the
/// game handles it like a full disk: the save keeps its previous file and the game goes on.
/// </summary>
public static class FileSizeSignal
{
    // The signal's number on Linux and on macOS.
    private const int Sigxfsz = 25;

    private static PosixSignalRegistration? _registration;

    public static void Ignore()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            _registration ??= PosixSignalRegistration.Create((PosixSignal)Sigxfsz, context => context.Cancel = true);
        }
    }
}
