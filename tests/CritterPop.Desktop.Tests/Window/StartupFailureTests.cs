/*
 * Starts the program where no window can open and checks that it fails in a readable way: exit
 * code 1 and a message naming the display problem. No window appears, so these tests stay outside
 * the collection that runs window tests one by one.
 */
namespace CritterPop.Desktop.Tests.Window;

public class StartupFailureTests
{
    [LinuxFact]
    public void Without_a_display_the_program_names_the_cause_and_exits_1_without_a_stack_trace()
    {
        using var run = ProgramRun.Start(["--quit-after", "5"], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("could not open its window", run.Errors, StringComparison.Ordinal);
        Assert.Contains("DISPLAY", run.Errors, StringComparison.Ordinal);
        // .NET begins stack trace lines with this indented "at", so its absence shows that no
        // trace was printed.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        Assert.Contains(run.LogLines, line => line.StartsWith("Error: CritterPop could not open its window", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void An_unreachable_display_is_named_too()
    {
        using var run = ProgramRun.Start(["--quit-after", "5"], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = ":987" });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("X display :987 cannot be reached", run.Errors, StringComparison.Ordinal);
    }
}
