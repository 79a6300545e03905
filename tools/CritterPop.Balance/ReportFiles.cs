/*
 * Turns the finished figures of a balancing run into two CSV files for further use and one
 * Markdown report for reading. The three Write methods are independent of one another: each builds
 * its whole text in memory and then writes it in one go, replacing a file already at that path.
 * WriteReport also runs the CurveRules checks, so the report holds verdicts as well as numbers.
 * Numbers with decimals are formatted with the invariant culture, which keeps the decimal point a
 * point on any machine.
 */
using System.Globalization;
using System.Text;

namespace CritterPop.Balance;

/// <summary>Writes levels.csv, economy.csv and report.md of one balancing run.</summary>
public static class ReportFiles
{
    /// <summary>
    /// A culture with decimal commas would split one CSV number into two columns.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void WriteLevels(string path, IReadOnlyList<EntrySummary> rows)
    {
        // The names here must stay in the order of the values appended below.
        var text = new StringBuilder("kind,number,profile,runs,pass_rate,mean_stars,three_star_rate,mean_coins,mean_seconds\n");
        foreach (var r in rows)
        {
            // The pass rate stays a fraction here, while the report shows it as a percentage: 0.25
            // in this file is 25 % there.
            text.Append(Invariant, $"{r.Entry.KindName},{r.Entry.Number},{r.Profile},{r.Runs},{r.PassRate:0.000},{r.MeanStars:0.000},{r.ThreeStarRate:0.000},{r.MeanCoins:0.00},{r.MeanSeconds:0.00}\n");
        }

        File.WriteAllText(path, text.ToString());
    }

    public static void WriteEconomy(string path, IReadOnlyList<EnclosurePurchase> purchases)
    {
        var text = new StringBuilder("profile,enclosure,minutes\n");
        foreach (var p in purchases)
        {
            text.Append(Invariant, $"{p.Profile},{p.Enclosure},{p.Minutes:0.00}\n");
        }

        File.WriteAllText(path, text.ToString());
    }

    public static void WriteReport(string path, BalanceSettings settings, IReadOnlyList<PlayerProfile> profiles, IReadOnlyList<EntrySummary> rows, IReadOnlyList<EnclosurePurchase> purchases, double economyMinutes)
    {
        var text = new StringBuilder();
        text.Append(Invariant, $"# CritterPop balance report\n\n{settings.Runs} runs per level and stage for each profile, seed {settings.Seed}; the economy played for up to {economyMinutes:0} minutes per profile.\n\n");

        // Both sets of findings go into one list, so the all-clear sentence appears only when
        // neither check found a fault.
        var faults = CurveRules.Check(rows);
        faults.AddRange(CurveRules.CheckEconomy(purchases, economyMinutes));
        text.Append("## Checks\n\n");
        if (faults.Count == 0)
        {
            // Spells out the rules in prose, so it has to be changed together with CurveRules.
            text.Append("Every check holds: new players pass the first three levels and stages, the casual curve has no spike, the last entries stay a challenge, experts pass everything, and a casual player buys an enclosure at least every 20 minutes over the first ten.\n\n");
        }
        else
        {
            foreach (var fault in faults)
            {
                text.Append("- ").Append(fault).Append('\n');
            }

            text.Append('\n');
        }

        // Linked by its bare name, so curve.png has to lie in the report's own folder; nothing in
        // this class draws it.
        text.Append("![pass rate and stars](curve.png)\n\n");
        foreach (var kind in new[] { EntryKind.Level, EntryKind.Arcade })
        {
            text.Append(kind == EntryKind.Level ? "## Levels\n\n" : "## Arcade stages\n\n");
            text.Append("| entry |");
            foreach (var profile in profiles)
            {
                text.Append(' ').Append(profile.Name).Append(" pass | stars | coins | seconds |");
            }

            // One column for the entry plus four per profile, matching the header above: three
            // profiles make 13 columns.
            text.Append("\n|---|").Append(string.Concat(Enumerable.Repeat("---:|---:|---:|---:|", profiles.Count))).Append('\n');
            // The rows hold an entry once per profile; Distinct folds them into one table line per
            // number, in rising order.
            foreach (var number in rows.Where(r => r.Entry.Kind == kind).Select(r => r.Entry.Number).Distinct().Order())
            {
                var title = rows.First(r => r.Entry.Kind == kind && r.Entry.Number == number).Entry.Title;
                text.Append("| ").Append(title).Append(" |");
                foreach (var profile in profiles)
                {
                    // First throws when nothing matches, so rows must hold a result for each
                    // pairing of a listed entry and a profile.
                    var r = rows.First(x => x.Entry.Kind == kind && x.Entry.Number == number && x.Profile == profile.Name);
                    text.Append(Invariant, $" {r.PassRate * 100:0} % | {r.MeanStars:0.00} | {r.MeanCoins:0.0} | {r.MeanSeconds:0} |");
                }

                text.Append('\n');
            }

            text.Append('\n');
        }

        text.Append("## Economy\n\nMinutes of play until each enclosure is bought, spending as the autoplayer does.\n\n| profile | # | enclosure | minutes | since the one before |\n|---|---:|---|---:|---:|\n");
        // Grouping works on the purchases alone, so a profile that bought nothing gets no line in
        // this table.
        foreach (var group in purchases.GroupBy(p => p.Profile))
        {
            // Starts again at 0 for each profile, so the first gap is counted from the start of
            // play. Purchases at 4.0 and 9.5 minutes show gaps of 4.0 and 5.5.
            var previous = 0.0;
            // The gaps come out right only when the purchases are walked in the order they were
            // made.
            foreach (var p in group.OrderBy(p => p.Order))
            {
                text.Append(Invariant, $"| {p.Profile} | {p.Order} | {p.Enclosure} | {p.Minutes:0.0} | {p.Minutes - previous:0.0} |\n");
                previous = p.Minutes;
            }
        }

        text.Append("\n## Profiles\n\n| profile | reaction (mu, sigma, tau) s | wrong tap | lapse | holes watched | fixation s | target noticed (mu, sigma, tau) s | tool (mu, sigma, tau) s | tap gap s | patience s |\n|---|---|---:|---:|---:|---:|---|---|---:|---:|\n");
        foreach (var p in profiles)
        {
            text.Append(Invariant, $"| {p.Name} | {Times(p.Reaction)} | {p.WrongTapChance:0.###} | {p.LapseChance:0.###} | {p.HolesWatched} | {p.FixationSeconds:0.###} | {Times(p.TargetNotice)} | {Times(p.ToolReaction)} | {p.TapGapSeconds:0.###} | {p.PatienceSeconds:0} |\n");
        }

        text.Append("\nWhere these numbers come from: tools/CritterPop.Balance/README.md.\n");
        File.WriteAllText(path, text.ToString());
    }

    private static string Times(ExGaussian t) => string.Format(Invariant, "{0:0.###}, {1:0.###}, {2:0.###}", t.Mu, t.Sigma, t.Tau);
}
