/*
 * Runs the process-wide set-up, parses the command line, then prints help or the version, or
 * returns the exit code of DesktopApp.Run.
 */
using CritterPop.Desktop.Platform;

namespace CritterPop.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // These four calls precede parsing, so they also run when the arguments are rejected.
        ComposeTable.LeaveOut();
        IcuCheck.UseInvariantModeWithoutIcu();
        FileSizeSignal.Ignore();
        QuitSignals.Listen();
        DesktopOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException ex)
        {
            // Exit code 2 on standard error sets bad arguments apart from help and version, which
            // return 0.
            Console.Error.WriteLine("CritterPop: " + ex.Message + " (--help lists the options)");
            return 2;
        }

        // Tested before the version, so with both set only the usage text prints.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine(ProgramVersion.Banner);
            return 0;
        }

        return DesktopApp.Run(options);
    }
}
