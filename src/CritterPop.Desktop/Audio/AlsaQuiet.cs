using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Audio;

/// <summary>
/// On Linux, ALSA prints a screenful of lines to the terminal when a machine has no sound card.
/// The audio player reports that case itself in one line, so ALSA's own printing is switched off.
/// </summary>
public static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA library: nothing will print.
        }
        catch (EntryPointNotFoundException)
        {
            // An ALSA without the hook: its lines stay.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
