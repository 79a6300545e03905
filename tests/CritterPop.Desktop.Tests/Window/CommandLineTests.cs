/*
 * Checks the command line at two levels. The parser is called directly: CommandLine.Parse has to
 * return the exact options for a good line and throw CommandLineException for a bad one. The
 * program is then run through ProgramRun, where the exit code and the text on its output and error
 * streams are judged. A bad flag ends with exit code 2, while help and version end with 0 and
 * leave the error stream empty.
 */
namespace CritterPop.Desktop.Tests.Window;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs the arguments with the complete options they should give, so a flag that also
    /// changes some other option fails its row. Of --windowed and --fullscreen the later one
    /// decides: 700x1000 after --fullscreen leaves Fullscreen false, and the other order leaves it
    /// true. A repeated --screenshot-at adds to the earlier one: "5,1" and then "3,1" give the
    /// times 1, 3 and 5, with the second 1 dropped.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> ValidCommandLines() => new()
    {
        { [], new DesktopOptions() },
        {
            ["--data-dir", "saves", "--seed", "-3", "--windowed", "1600x900", "--autoplay", "--quit-after", "12.5"],
            new DesktopOptions { DataDirectory = "saves", Seed = -3, WindowWidth = 1600, WindowHeight = 900, Autoplay = true, QuitAfterSeconds = 12.5 }
        },
        { ["--windowed=800X600", "--fullscreen"], new DesktopOptions { WindowWidth = 800, WindowHeight = 600, Fullscreen = true } },
        { ["--fullscreen", "--windowed", "700x1000"], new DesktopOptions { WindowWidth = 700, WindowHeight = 1000, Fullscreen = false } },
        { ["--screenshot-dir", "shots", "--screenshot-at", "5,1", "--screenshot-at=3,1"], new DesktopOptions { ScreenshotDirectory = "shots", ScreenshotTimes = [1, 3, 5] } },
        { ["--start-level", "4"], new DesktopOptions { StartLevel = 4 } },
        { ["--start-arcade", "2"], new DesktopOptions { StartArcade = 2 } },
        { ["--verbose", "--no-pause"], new DesktopOptions { Verbose = true, NoPause = true } },
        { ["--help"], new DesktopOptions { ShowHelp = true } },
        { ["--version"], new DesktopOptions { ShowVersion = true } },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void Flags_become_options(string[] args, DesktopOptions expected)
    {
        var options = CommandLine.Parse(args);

        // Strict comparison also refuses extra items, so a ScreenshotTimes still holding 1 twice
        // would fail.
        Assert.Equivalent(expected, options, strict: true);
    }

    /// <summary>
    /// The second value is only a fragment the message must contain, matched by case. NaN has a row
    /// of its own because it parses as a double and compares false with any bound, so a plain check
    /// for less than zero would let it through.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed abc", "whole number")]
    [InlineData("--windowed 540", "540x960")]
    [InlineData("--windowed 10x10", "between")]
    [InlineData("--windowed 150x120", "270x480")]
    [InlineData("--windowed 800x300", "270x480")]
    [InlineData("--windowed -540x960", "540x960")]
    [InlineData("--quit-after -1", "seconds")]
    [InlineData("--quit-after NaN", "seconds")]
    [InlineData("--screenshot-at 1,,2", "commas")]
    [InlineData("--start-level 0", "at least 1")]
    [InlineData("--start-level 2 --start-arcade 1", "together")]
    [InlineData("--autoplay=yes", "takes no value")]
    [InlineData("--version=2", "takes no value")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    public void A_bad_command_line_is_refused_with_a_message_naming_the_fault(string commandLine, string expectedInMessage)
    {
        // The line is cut at each space, so "--seed abc" arrives as two arguments and no value in
        // these rows can contain a space itself.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(commandLine.Split(' ')));

        Assert.Contains(expectedInMessage, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The flag at fault has to come first in each row, as the error line is searched for args[0].
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--windowed", "huge")]
    [InlineData("--quit-after", "soon")]
    public void The_program_answers_a_bad_flag_with_one_line_and_exit_code_2(params string[] args)
    {
        var (exitCode, output, errors) = ProgramRun.Bare(args);

        Assert.Equal(2, exitCode);
        Assert.Equal(string.Empty, output);
        // Dropping empty pieces ignores the newline that ends the message, so a second line or a
        // stack trace is what fails here.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(args[0], line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--start-level", "9999", "There is no level 9999")]
    [InlineData("--start-arcade", "9999", "There is no arcade stage 9999")]
    public void A_start_entry_that_does_not_exist_is_a_bad_flag_refused_before_any_window_opens(string flag, string value, string expected)
    {
        // DISPLAY is given as null so that on Linux an attempt to open a window would show up as
        // the window error that is ruled out below.
        using var run = ProgramRun.Start([flag, value], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Errors, StringComparison.Ordinal);
        // Three spaces and "at" begin each frame of a .NET stack trace, so this proves the refusal
        // was reported as a message and not as a crash.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("could not open its window", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_name_and_a_dotted_version_in_one_line_and_exits_0_without_a_display_or_a_data_folder()
    {
        using var home = new ScratchFolder("version");
        Directory.CreateDirectory(home.Path);

        var (exitCode, output, errors) = ProgramRun.BareIn(home.Path, new Dictionary<string, string?> { ["DISPLAY"] = null, ["HOME"] = home.Path, ["XDG_DATA_HOME"] = null }, "--version");

        Assert.Equal(0, exitCode);
        Assert.Equal(string.Empty, errors);
        Assert.Matches(@"^CritterPop \d+\.\d+\.\d+\n$", output.Replace("\r", string.Empty, StringComparison.Ordinal));
        // The home folder is also the folder the program is started in, so this one check covers
        // stray files in both.
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }

    [Fact]
    public void Help_lists_every_flag_and_exits_0()
    {
        var (exitCode, output, errors) = ProgramRun.Bare("--help");

        Assert.Equal(0, exitCode);
        Assert.Equal(string.Empty, errors);
        // The list is kept by hand: a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--help", "--version", "--data-dir", "--seed", "--windowed", "--fullscreen", "--screenshot-dir", "--screenshot-at", "--autoplay", "--quit-after", "--start-level", "--start-arcade", "--verbose", "--no-pause" })
        {
            Assert.Contains(flag, output, StringComparison.Ordinal);
        }
    }
}
