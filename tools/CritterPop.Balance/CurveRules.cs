namespace CritterPop.Balance;

/// <summary>
/// What a good curve looks like: a new player gets through the first entries, the casual
/// player's pass rate never dips below the next entry's by more than a few points, the last entry
/// stays a challenge for the casual player, and the expert gets through everything. Levels and
/// arcade stages are judged each along their own list.
/// </summary>
public static class CurveRules
{
    public const double FirstEntriesNewPassRate = 0.80;
    public const int FirstEntries = 3;
    public const double SpikePoints = 0.15;
    public const double LastEntryCasualMax = 0.50;
    public const double ExpertPassRate = 0.85;
    public const double MinutesPerEnclosure = 20.0;
    public const int EnclosuresJudged = 10;

    /// <summary>Every broken rule, in words; none when the curve is good.</summary>
    public static List<string> Check(IReadOnlyList<EntrySummary> rows)
    {
        var faults = CheckStart(rows, FirstEntriesNewPassRate);
        foreach (var kind in new[] { EntryKind.Level, EntryKind.Arcade })
        {
            var casual = Along(rows, kind, "casual");
            faults.AddRange(Spikes(casual));
            if (casual.Count > 0 && casual[^1].PassRate > LastEntryCasualMax)
            {
                faults.Add(casual[^1].Entry.Title + " is the last and the casual player passes it " + Percent(casual[^1].PassRate) + ", above " + Percent(LastEntryCasualMax));
            }

            foreach (var row in Along(rows, kind, "expert").Where(r => r.PassRate < ExpertPassRate))
            {
                faults.Add(row.Entry.Title + ": the expert passes " + Percent(row.PassRate) + ", below " + Percent(ExpertPassRate));
            }
        }

        return faults;
    }

    /// <summary>The first entries of each list that the new player passes less often than given.</summary>
    public static List<string> CheckStart(IReadOnlyList<EntrySummary> rows, double newPassRate)
    {
        var faults = new List<string>();
        foreach (var kind in new[] { EntryKind.Level, EntryKind.Arcade })
        {
            foreach (var row in Along(rows, kind, "new").Take(FirstEntries).Where(r => r.PassRate < newPassRate))
            {
                faults.Add(row.Entry.Title + ": the new player passes " + Percent(row.PassRate) + ", below " + Percent(newPassRate));
            }
        }

        return faults;
    }

    /// <summary>Entries whose pass rate lies more than the allowed points (a fraction, 0.15 for 15 points) below the next entry's.</summary>
    public static IEnumerable<string> Spikes(IReadOnlyList<EntrySummary> along, double points = SpikePoints)
    {
        for (var i = 0; i + 1 < along.Count; i++)
        {
            if (along[i].PassRate < along[i + 1].PassRate - points)
            {
                yield return along[i].Entry.Title + ": the " + along[i].Profile + " player passes " + Percent(along[i].PassRate) + ", but " + Percent(along[i + 1].PassRate) + " of the next (" + along[i + 1].Entry.Title + ")";
            }
        }
    }

    /// <summary>Gaps of more than the allowed minutes between one enclosure and the next, over the first ten, for the casual player.</summary>
    public static List<string> CheckEconomy(IReadOnlyList<EnclosurePurchase> purchases, double playedMinutes)
    {
        var faults = new List<string>();
        var casual = purchases.Where(p => p.Profile == "casual").OrderBy(p => p.Order).ToList();
        var previous = 0.0;
        for (var n = 1; n <= EnclosuresJudged; n++)
        {
            var at = n <= casual.Count ? casual[n - 1].Minutes : playedMinutes;
            if (at - previous > MinutesPerEnclosure)
            {
                faults.Add(n <= casual.Count
                    ? "enclosure " + n + " (" + casual[n - 1].Enclosure + ") comes " + (at - previous).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " minutes after the one before"
                    : "enclosure " + n + " is not bought within " + playedMinutes.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " minutes");
                break;
            }

            previous = at;
        }

        return faults;
    }

    public static List<EntrySummary> Along(IReadOnlyList<EntrySummary> rows, EntryKind kind, string profile) =>
        rows.Where(r => r.Entry.Kind == kind && r.Profile == profile).OrderBy(r => r.Entry.Number).ToList();

    private static string Percent(double rate) => Math.Round(rate * 100.0).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
}
