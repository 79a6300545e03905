/*
 * Runs the balancing command in-process through BalanceCommand.Run and judges it by its exit code,
 * its error text and the files it leaves. The tests expect 0 for a finished run, 2 for a command
 * line it refuses and 1 for a run that stops on an output folder it cannot make. Files go to a
 * temporary folder that belongs to one test instance and is deleted in Dispose.
 */
using CritterPop.Game.Content;

namespace CritterPop.Balance.Tests;

/// <summary>The tool as a designer runs it: one command, four files, the same files for the same seed.</summary>
public sealed class BalanceCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random part of the name keeps cases
    /// from sharing output.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "critterpop-balance-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The refused command lines do not create this folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void One_run_writes_every_level_and_stage_for_every_profile_and_repeats_itself_for_the_same_seed()
    {
        var first = Path.Combine(_folder, "first");
        var second = Path.Combine(_folder, "second");

        // The smallest useful run, one play per entry and a short economy, done twice with equal
        // arguments apart from the folder.
        Assert.Equal(0, Run("--runs", "1", "--out", first, "--seed", "5", "--economy-minutes", "4"));
        Assert.Equal(0, Run("--runs", "1", "--out", second, "--seed", "5", "--economy-minutes", "4"));

        var levels = File.ReadAllLines(Path.Combine(first, BalanceCommand.LevelsFile));
        Assert.Equal("kind,number,profile,runs,pass_rate,mean_stars,three_star_rate,mean_coins,mean_seconds", levels[0]);
        // Fixes the row order too: entries outside, profiles inside. Only the first four columns
        // are predictable, the last being the run count 1; the trailing comma ends the match on a
        // whole column.
        var expected = from e in Entry.All() from p in PlayerProfiles.All select e.KindName + "," + e.Number + "," + p.Name + ",1,";
        Assert.Equal(expected, levels.Skip(1).Select(l => string.Join(',', l.Split(',').Take(4)) + ","));
        // Column 4, counted from zero, is pass_rate, a share between 0 and 1 and not a percentage.
        Assert.All(levels.Skip(1), l => Assert.InRange(double.Parse(l.Split(',')[4], System.Globalization.CultureInfo.InvariantCulture), 0, 1));

        var economy = File.ReadAllLines(Path.Combine(first, BalanceCommand.EconomyFile));
        Assert.Equal("profile,enclosure,minutes", economy[0]);
        Assert.Contains(economy, l => l.StartsWith("casual,Mole,", StringComparison.Ordinal));

        var report = File.ReadAllText(Path.Combine(first, BalanceCommand.ReportFile));
        Assert.Contains("## Checks", report);
        Assert.Contains("| Level 30 |", report);
        Assert.Contains("| " + GameContent.ArcadeStages[^1].Level.ArcadeKey + " |", report);
        var chart = File.ReadAllBytes(Path.Combine(first, BalanceCommand.ChartFile));
        // The opening bytes of the PNG signature show that an image was written, without tying the
        // test to its pixels.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], chart.Take(4));

        // Repeatability is checked on the two tables only; the report and chart of the second run
        // are not compared.
        Assert.Equal(levels, File.ReadAllLines(Path.Combine(second, BalanceCommand.LevelsFile)));
        Assert.Equal(economy, File.ReadAllLines(Path.Combine(second, BalanceCommand.EconomyFile)));
    }

    /// <summary>
    /// Each row pairs the arguments with the start of the expected message; the test compares with
    /// StartsWith, so further text may follow it.
    /// </summary>
    public static TheoryData<string[], string> WrongCommandLines => new()
    {
        { [], "--runs and --out are both needed." },
        { ["--runs", "0", "--out", "x"], "--runs takes a whole number of 1 or more, not \"0\"." },
        { ["--runs", "ten", "--out", "x"], "--runs takes a whole number of 1 or more, not \"ten\"." },
        { ["--runs", "2", "--out"], "--out needs a value." },
        { ["--runs", "2", "--out", "x", "--fast", "1"], "Unknown option \"--fast\"." },
        { ["--runs", "2", "--out", "x", "--economy-minutes", "-3"], "--economy-minutes takes a number of minutes above 0, not \"-3\"." },
    };

    [Theory]
    [MemberData(nameof(WrongCommandLines))]
    public void A_wrong_command_line_says_what_is_wrong_and_plays_nothing(string[] args, string message)
    {
        var errors = new StringWriter();

        Assert.Equal(2, BalanceCommand.Run(args, TextWriter.Null, errors));
        Assert.StartsWith(message, errors.ToString());
        // The rows that name an output folder use the relative "x", so its absence from the
        // working directory shows that the arguments were refused before any output was made.
        Assert.False(Directory.Exists("x"));
    }

    [Fact]
    public void An_output_folder_that_cannot_be_made_stops_the_run_with_a_message()
    {
        Directory.CreateDirectory(_folder);
        // A plain file already holds the name wanted for the output folder, so creating that
        // directory fails. The failure must come back as exit code 1 and a message, not as an
        // exception.
        var blocked = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocked, "not a folder");
        var errors = new StringWriter();

        Assert.Equal(1, BalanceCommand.Run(["--runs", "1", "--out", blocked], TextWriter.Null, errors));
        Assert.StartsWith("The balancing run stopped: ", errors.ToString());
    }

    private static int Run(params string[] args) => BalanceCommand.Run(args, TextWriter.Null, TextWriter.Null);
}
