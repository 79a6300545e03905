namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A start that finds all its art in the art cache reads it back and never loads the painting
/// library: its code and the painters built over it would only take memory for the rest of the run.
/// </summary>
public sealed class WarmStartWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void A_start_with_all_its_art_in_the_cache_never_loads_the_painting_library()
    {
        // A first start leaves all of the art in the cache the runs share, whatever ran before.
        using (var filling = ProgramRun.Start(["--seed", "7", "--windowed", "540x960", "--quit-after", "0"], Patience))
        {
            Assert.True(filling.ExitCode == 0, "exit code " + filling.ExitCode + "\n" + filling.Errors);
        }

        string[]? painting = null;
        using var warm = ProgramRun.StartWith(["--seed", "7", "--windowed", "540x960", "--autoplay", "--quit-after", "6"], Patience, (data, program) =>
        {
            InputWindowTests.WaitForLogLine(data, "Uploaded ", Patience);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            painting = [.. File.ReadLines("/proc/" + program.Id + "/maps").Where(line => line.Contains("SkiaSharp", StringComparison.Ordinal)).Select(line => line[(line.LastIndexOf(' ') + 1)..]).Distinct()];
        });

        Assert.True(warm.ExitCode == 0, "exit code " + warm.ExitCode + "\n" + warm.Errors);
        Assert.Contains(warm.LogLines, line => line.Contains("from the art cache, 0 painted", StringComparison.Ordinal));
        Assert.True(painting is [], "the painting library is loaded: " + string.Join(", ", painting ?? ["(the program ended first)"]));
    }
}
