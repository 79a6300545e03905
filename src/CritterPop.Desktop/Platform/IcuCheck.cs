using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// The runtime handles text and dates with the system's ICU library and, where it is missing, ends
/// the program at the first text it formats. The game needs ICU only to read the feeding times of
/// saves written by builds that kept them in the language's own date form, so without ICU it runs
/// in the runtime's invariant mode instead. Decided before anything formats text: the mode is fixed
/// at that first use.
/// </summary>
public static class IcuCheck
{
    private const string InvariantSwitch = "System.Globalization.Invariant";

    // ICU's major versions the runtime can load, newest first; 50 is the oldest it takes.
    private const int NewestMajor = 99;
    private const int OldestMajor = 50;

    /// <summary>True when this run went without ICU because the machine has none.</summary>
    public static bool WentWithout { get; private set; }

    /// <summary>Switches the runtime to its invariant mode when ICU cannot be loaded (Linux only; elsewhere the system carries it).</summary>
    public static void UseInvariantModeWithoutIcu()
    {
        if (!OperatingSystem.IsLinux() || (AppContext.TryGetSwitch(InvariantSwitch, out var invariant) && invariant) || Installed())
        {
            return;
        }

        AppContext.SetSwitch(InvariantSwitch, true);
        WentWithout = true;
    }

    private static bool Installed()
    {
        for (var major = NewestMajor; major >= OldestMajor; major--)
        {
            if (NativeLibrary.TryLoad("libicuuc.so." + TwoDigits(major), out _))
            {
                return true;
            }
        }

        return false;
    }

    // Numbers are not formatted here: formatting one would fix the runtime's text mode before it is chosen.
    private static string TwoDigits(int value) => new([(char)('0' + (value / 10)), (char)('0' + (value % 10))]);
}
