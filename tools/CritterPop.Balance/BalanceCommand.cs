/*
 * Runs the balancing tool from arguments to exit code. The settings are parsed first. Then the
 * content is loaded, the levels and stages are played, the economy is played, and the four files
 * are written from the collected rows and purchases. The rules are checked last, on the same data
 * that went into the files.
 */
using CritterPop.Game.Content;

namespace CritterPop.Balance;

/// <summary>The tool's whole run: read the command line, play, write the four files, say what holds.</summary>
public static class BalanceCommand
{
    public const string LevelsFile = "levels.csv";
    public const string EconomyFile = "economy.csv";
    public const string ReportFile = "report.md";
    public const string ChartFile = "curve.png";

    /// <summary>0 when the files were written, 1 when they could not be, 2 for a wrong command line.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        BalanceSettings settings;
        // Parsing has its own try block, so a wrong command line gives 2 and is not mixed up with
        // a failed run, which gives 1.
        try
        {
            settings = BalanceSettings.Parse(args);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine(e.Message);
            return 2;
        }

        try
        {
            GameContent.Load();
            var profiles = PlayerProfiles.All;
            // Does nothing when the folder exists. It comes before the long play, so a folder that
            // cannot be created stops the run early.
            Directory.CreateDirectory(settings.OutDirectory);

            // Both play phases add to this one tally, so its summary is taken only after the
            // second has finished.
            var tally = new PlayTally();
            // Progress goes to the error writer, which keeps the normal output down to the result
            // lines. The two labels have the same width, so the bars line up.
            var levels = new ProgressBar("levels and stages", errors);
            var rows = CurveSample.Play(Entry.All(), profiles, settings.Runs, settings.Seed, levels.Report, tally);
            var economy = new ProgressBar("economy          ", errors);
            var purchases = EconomyRun.Play(profiles, settings.Seed, settings.EconomyMinutes, economy.Report, tally);
            var speed = tally.Summary();

            ReportFiles.WriteLevels(Path.Combine(settings.OutDirectory, LevelsFile), rows);
            ReportFiles.WriteEconomy(Path.Combine(settings.OutDirectory, EconomyFile), purchases);
            CurveChart.Save(rows, profiles.Select(p => p.Name).ToList(), Path.Combine(settings.OutDirectory, ChartFile), settings.Runs + " runs each");
            ReportFiles.WriteReport(Path.Combine(settings.OutDirectory, ReportFile), settings, profiles, rows, purchases, settings.EconomyMinutes);

            // Failed checks are only reported. The exit code stays 0, because it tells whether the
            // files were written and not whether the balance is good.
            var faults = CurveRules.Check(rows);
            faults.AddRange(CurveRules.CheckEconomy(purchases, settings.EconomyMinutes));
            output.WriteLine("Wrote " + LevelsFile + ", " + EconomyFile + ", " + ReportFile + " and " + ChartFile + " to " + Path.GetFullPath(settings.OutDirectory));
            output.WriteLine(speed);
            output.WriteLine(faults.Count == 0 ? "Every check holds." : faults.Count + " checks fail:\n  " + string.Join("\n  ", faults));
            return 0;
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("The balancing run stopped: " + e.Message);
            return 1;
        }
    }
}
