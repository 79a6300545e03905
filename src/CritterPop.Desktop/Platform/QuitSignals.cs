using System.Runtime.InteropServices;
using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// SIGTERM (a shutdown, <c>kill</c>), SIGINT (Ctrl+C in the terminal) and SIGHUP (logging out, the
/// terminal closed) end the program the way its close button does: the frame in hand finishes, so
/// the save it asked for is written, and the program ends normally. By default each of them would
/// end the process wherever it stood. A second signal is not held up: it ends the program at once,
/// for a program that no longer answers.
/// </summary>
public static class QuitSignals
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private static int _received;

    /// <summary>True once one of the signals has asked the program to end.</summary>
    public static bool Received => Volatile.Read(ref _received) != 0;

    public static void Listen()
    {
        if (Registrations.Count > 0 || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        foreach (var signal in Handled)
        {
            Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _received, 1) != 0)
        {
            return;
        }

        context.Cancel = true;
        WorldServices.Process.Log.Info("Quitting on " + context.Signal + ", as asked");
    }
}
