/*
 * Reads the command line and starts one of two long tests, or the child process that the kill test
 * starts from this same program. Main matches the first argument and lets Number and Text pick the
 * flags out of the rest. The exit code is 0 for a clean run, 1 when a test found failures and 2
 * for a command line it can't use.
 */
using System.Globalization;

namespace CritterPop.SaveTorture;

/// <summary>
/// Long runs against the save that are too slow for the test suite: thousands of hostile files
/// through the loader, and a save loop killed again and again mid-save.
/// </summary>
public static class Program
{
    /// <summary>
    /// The defaults named here repeat those in Main and must be changed along with them.
    /// </summary>
    private const string Usage = """
        CritterPop save torture runs

          fuzz [--files N] [--seed S] [--keep DIR]
              N hostile save files (default 10000), built from a real save by flipping, cutting and
              splicing bytes and by putting hostile values into its members, through the loader.
              Fails on any file that makes an exception escape, loses the damaged bytes, ignores a
              good backup, or loads into a record that does not save within the read limit and load
              again the same. Files that fail are kept in DIR (default: a temporary folder).

          kill [--runs N] [--seed S]
              N times (default 1000): a child process saves in a loop and is killed with SIGKILL
              after a random moment; the folder must then load the last save the child finished,
              or the one after it, never a torn, mixed or lost one.
        """;

    public static int Main(string[] args)
    {
        try
        {
            // Flags are read before the test starts, so a bad one stops the program before any
            // file is written.
            return args switch
            {
                ["fuzz", .. var rest] => SaveFuzz.Run(Number(rest, "--files", 10_000), Number(rest, "--seed", 1), Text(rest, "--keep")),
                ["kill", .. var rest] => KillDuringSave.Run(Number(rest, "--runs", 1000), Number(rest, "--seed", 1)),
                [KillDuringSave.ChildCommand, var folder] => KillDuringSave.SaveForever(folder),
                _ => Help(args),
            };
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
    }

    private static int Help(string[] args)
    {
        Console.WriteLine(Usage);
        // Asking for help is a success; an unknown command prints the same text but returns 2.
        return args is [] or ["--help"] ? 0 : 2;
    }

    /// <summary>
    /// A missing flag gives the fallback, while a value that is no number, or is 0 or less, throws
    /// instead of being replaced silently.
    /// </summary>
    private static int Number(string[] args, string flag, int fallback) =>
        Text(args, flag) is { } text
            ? int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
                ? value
                : throw new FormatException(flag + " needs a whole number above 0, not '" + text + "'")
            : fallback;

    /// <summary>
    /// Takes whatever follows the first occurrence of the flag. In "--files --seed 3" the value of
    /// --files is "--seed", which Number then rejects.
    /// </summary>
    private static string? Text(string[] args, string flag)
    {
        var at = Array.IndexOf(args, flag);
        return at < 0 ? null : at + 1 < args.Length ? args[at + 1] : throw new FormatException(flag + " needs a value");
    }
}
