using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Opening the window opens the X input method, which reads the locale's whole compose table (the
/// sequences that type accented letters: thousands of lines, about a fifth of the window's opening).
/// The game takes keys, never typed text, so the input method is given an empty table instead, unless
/// the player named a table of their own. Set first thing, before any other thread reads the environment.
/// </summary>
public static partial class ComposeTable
{
    public const string Variable = "XCOMPOSEFILE";
    public const string Empty = "/dev/null";

    public static void LeaveOut()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            return;
        }

        try
        {
            // The native environment, which the window layer reads; the runtime's own copy is not it.
            _ = SetEnv(Variable, Empty, 0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without setenv: the table is read as before.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
