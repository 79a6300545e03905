/*
 * Turns the command line into a checked settings record. Parse walks the arguments as pairs of
 * option and value and throws an ArgumentException for the first thing it cannot accept, with a
 * message meant to be shown as it is; BalanceCommand prints it and returns 2.
 */
using System.Globalization;

namespace CritterPop.Balance;

/// <summary>The tool's command line: --runs N --out DIR [--seed S] [--economy-minutes M].</summary>
public sealed record BalanceSettings(int Runs, string OutDirectory, int Seed, double EconomyMinutes)
{
    public const string Usage = "usage: CritterPop.Balance --runs N --out DIR [--seed S] [--economy-minutes M]\n"
        + "  --runs N             runs of every level and arcade stage per player profile (1 or more)\n"
        + "  --out DIR            folder for levels.csv, economy.csv, report.md and curve.png\n"
        + "  --seed S             base seed; the same seed gives the same files (default 1)\n"
        + "  --economy-minutes M  longest play time of the economy run per profile (default 300)";

    public static BalanceSettings Parse(IReadOnlyList<string> args)
    {
        // The two required options start as null, so a missing one can be told apart from any
        // given value. The optional ones start at their defaults.
        int? runs = null;
        string? output = null;
        var seed = 1;
        var minutes = 300.0;
        for (var i = 0; i < args.Count; i++)
        {
            // The value is taken before the option is looked at, so a last argument standing
            // alone, such as a final "--runs", is reported as lacking its value.
            var value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException(args[i] + " needs a value.\n" + Usage);
            switch (args[i])
            {
                case "--runs":
                    // NumberStyles.None allows digits only, so "+5", "1,000" and " 5" are refused,
                    // as are 0 and numbers too large for an int.
                    runs = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : throw new ArgumentException("--runs takes a whole number of 1 or more, not \"" + value + "\".");
                    break;
                case "--out":
                    output = value.Length > 0 ? value : throw new ArgumentException("--out needs a folder.");
                    break;
                case "--seed":
                    // A leading sign is allowed here, so -7 is a valid seed.
                    seed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed takes a whole number, not \"" + value + "\".");
                    break;
                case "--economy-minutes":
                    // Takes decimals and exponents with a point whatever the system's language, so
                    // "1.5" and "1e3" both work. The range is above 0 up to 100000, and NaN fails
                    // both comparisons.
                    minutes = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 && m <= 100000 ? m : throw new ArgumentException("--economy-minutes takes a number of minutes above 0, not \"" + value + "\".");
                    break;
                default:
                    throw new ArgumentException("Unknown option \"" + args[i] + "\".\n" + Usage);
            }

            // Steps over the value just used; the loop's own step then moves to the next option.
            // An option given twice keeps its last value.
            i++;
        }

        return runs is { } r && output is { } o ? new BalanceSettings(r, o, seed, minutes) : throw new ArgumentException("--runs and --out are both needed.\n" + Usage);
    }
}
