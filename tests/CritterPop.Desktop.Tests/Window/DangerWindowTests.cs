using System.Globalization;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A danger level in the real window: dangers released onto the field, the autoplayer clearing them with the tool bar.</summary>
public class DangerWindowTests
{
    private static readonly Dictionary<string, int> FreshCounts = new()
    {
        ["Duster"] = 10,
        ["Snippers"] = 10,
        ["Sponge"] = 10,
        ["Fan"] = 10,
        ["ALLDESTROIERREMOVER"] = 3,
    };

    [WindowFact]
    public void In_a_danger_level_the_autoplayer_clears_released_dangers_with_the_tools_without_an_error()
    {
        var stage = DangerousStage().ToString(CultureInfo.InvariantCulture);
        // Two tools are used about 6 s in, and the run ends then; 40 s is its bound.
        using var run = ProgramRun.StartUntil(
            ["--seed", "4", "--start-arcade", stage, "--autoplay", "--quit-after", "40", "--screenshot-at", "1"],
            TimeSpan.FromSeconds(150),
            folder => ToolUses(ProgramRun.LogLinesIn(folder)).Count >= 2 && File.Exists(Path.Combine(folder, "screenshots", "at-1s.png")));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        Assert.True(ToolUses(run.LogLines).Count >= 2, "the autoplayer used no tools:\n" + run.LogText);
        Assert.DoesNotContain(run.LogLines, line => line.Contains("not found in the list", StringComparison.Ordinal) || line.Contains("not enougth", StringComparison.Ordinal));

        // The tool bar is drawn: every tool button shows its light face over the lawn (greyed, as
        // nothing lies on the field yet for a tool to clear).
        var shot = run.Screenshot("at-1s.png");
        foreach (var tool in new[] { "DusterTool", "SnippersTool", "SpongeTool", "FanTool", "ClearAllTool" })
        {
            var (min, max) = ToolRect(tool, shot.Width, shot.Height);
            var edge = shot.At((int)(min.X + 3), (int)(min.Y + ((max.Y - min.Y) / 2f)));
            Assert.True(edge.Red > 170 && edge.Green > 170 && edge.Blue > 140, tool + " is not drawn where the tool bar puts it: " + edge);
        }
    }

    // A tool use logs its counter and what is left; less than a fresh save holds means a danger went.
    // (A line the game is still writing is not counted yet.)
    private static List<string> ToolUses(IEnumerable<string> lines) =>
        [.. lines.Where(line => FreshCounts.Keys.Any(counter => line.StartsWith(counter + ": ", StringComparison.Ordinal)
            && int.TryParse(line[(counter.Length + 2)..], CultureInfo.InvariantCulture, out var left) && left < FreshCounts[counter]))];

    /// <summary>The arcade stage (numbered from 1) whose critters carry dangers most often: the busiest field the content has.</summary>
    private static int DangerousStage()
    {
        GameContent.Load();
        var stages = GameContent.ArcadeStages;
        return 1 + stages.ToList().FindIndex(s => s.Level.DangerChance == stages.Max(x => x.Level.DangerChance));
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) ToolRect(string name, int windowWidth, int windowHeight)
    {
        using var host = new GameHost(new GameHostOptions { StartArcade = DangerousStage() });
        host.Step(2);
        var tool = host.Find(name) ?? throw new InvalidOperationException("The level has no button " + name + ".");
        return SceneGeometry.WindowRect(host, tool, windowWidth, windowHeight);
    }
}
