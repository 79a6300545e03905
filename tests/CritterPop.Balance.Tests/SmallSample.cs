using CritterPop.Game.Content;

namespace CritterPop.Balance.Tests;

/// <summary>
/// A few runs per entry, enough to see a spike or a hard start but quick enough for every test
/// run. The casual player plays every level and stage; the new player the first three of each.
/// With so few runs a spike counts only when it is twice as deep as the tool's own rule allows.
/// </summary>
internal static class SmallSample
{
    public const int Runs = 24;
    public const double SpikePoints = 2 * CurveRules.SpikePoints;
    public const int Seed = 11;

    public static List<string> Faults(IReadOnlyList<Entry> entries)
    {
        GameContent.Load();
        var casual = CurveSample.Play(entries, [PlayerProfiles.Named("casual")], Runs, Seed);
        var firsts = entries.Where(e => e.Number <= CurveRules.FirstEntries).ToList();
        var newcomer = CurveSample.Play(firsts, [PlayerProfiles.Named("new")], Runs, Seed);

        var faults = CurveRules.CheckStart(newcomer, CurveRules.FirstEntriesNewPassRate);
        foreach (var kind in new[] { EntryKind.Level, EntryKind.Arcade })
        {
            faults.AddRange(CurveRules.Spikes(CurveRules.Along(casual, kind, "casual"), SpikePoints));
        }

        return faults;
    }
}
