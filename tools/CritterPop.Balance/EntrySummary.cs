namespace CritterPop.Balance;

/// <summary>One row of levels.csv: how one profile fared over its runs of one level or stage.</summary>
public sealed record EntrySummary(Entry Entry, string Profile, int Runs, double PassRate, double MeanStars, double ThreeStarRate, double MeanCoins, double MeanSeconds)
{
    public static EntrySummary Of(Entry entry, string profile, IReadOnlyList<RunResult> runs) => new(
        entry,
        profile,
        runs.Count,
        runs.Count(r => r.Passed) / (double)runs.Count,
        runs.Average(r => r.Stars),
        runs.Count(r => r.Stars >= 3f) / (double)runs.Count,
        runs.Average(r => r.Coins),
        runs.Average(r => r.Seconds));
}
