using CritterPop.Balance;
using CritterPop.Game.Content;

BalanceSettings settings;
try
{
    settings = BalanceSettings.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

try
{
    GameContent.Load();
    var profiles = PlayerProfiles.All;
    Directory.CreateDirectory(settings.OutDirectory);

    var levels = new ProgressBar("levels and stages");
    var rows = CurveSample.Play(Entry.All(), profiles, settings.Runs, settings.Seed, levels.Report);

    var economy = new ProgressBar("economy          ");
    var purchases = EconomyRun.Play(profiles, settings.Seed, settings.EconomyMinutes, economy.Report);

    ReportFiles.WriteLevels(Path.Combine(settings.OutDirectory, "levels.csv"), rows);
    ReportFiles.WriteEconomy(Path.Combine(settings.OutDirectory, "economy.csv"), purchases);
    CurveChart.Save(rows, profiles.Select(p => p.Name).ToList(), Path.Combine(settings.OutDirectory, "curve.png"), settings.Runs + " runs each");
    ReportFiles.WriteReport(Path.Combine(settings.OutDirectory, "report.md"), settings, profiles, rows, purchases, settings.EconomyMinutes);

    var faults = CurveRules.Check(rows);
    faults.AddRange(CurveRules.CheckEconomy(purchases, settings.EconomyMinutes));
    Console.WriteLine("Wrote levels.csv, economy.csv, report.md and curve.png to " + Path.GetFullPath(settings.OutDirectory));
    Console.WriteLine(faults.Count == 0 ? "Every check holds." : faults.Count + " checks fail:\n  " + string.Join("\n  ", faults));
    return 0;
}
catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
