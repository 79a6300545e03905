using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// The program ended while a won level's result screen shows, each way a player or the system ends
/// it: the window's close button, SIGTERM, SIGINT and SIGHUP. The win is in the save file afterwards.
/// </summary>
public class ResultQuitWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowTheory]
    [InlineData("close")]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    public void Quitting_on_a_won_levels_result_screen_keeps_the_win(string quit)
    {
        var coinsShown = -1;
        var asked = false;

        // The first start sets up the save at the main menu. The second goes straight into level 1,
        // played by the autoplayer, which watches the result screen for four seconds before it
        // presses anything.
        using var first = ProgramRun.Start(["--seed", "5", "--windowed", "360x640", "--quit-after", "2"], Patience);
        Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
        using var run = ProgramRun.StartWith(
            ["--seed", "5", "--windowed", "360x640", "--start-level", "1", "--autoplay", "--quit-after", "100"],
            Patience,
            (folder, program) =>
            {
                coinsShown = WaitForResultScreen(folder, program);
                asked = quit == "close" ? RequestClose() : Signal(program.Id, quit);
            },
            first.DataDirectory);

        Assert.True(asked, "the quit could not be sent");
        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        Assert.Contains(run.LogLines, line => line.StartsWith("Ran ", StringComparison.Ordinal));
        Assert.DoesNotContain(run.LogLines, line => line.StartsWith("Quitting after", StringComparison.Ordinal));
        if (quit != "close")
        {
            Assert.Contains("Quitting on " + quit + ", as asked", run.LogLines);
        }

        Assert.True(coinsShown > 0, "the result screen paid nothing");
        using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(run.DataDirectory, "savedata", "savedata.ysd")));
        var root = save.RootElement;
        Assert.Equal(coinsShown, root.GetProperty("coins").GetInt32());
        Assert.Equal(coinsShown, root.GetProperty("totalCoinsEarned").GetInt32());
        Assert.True(root.GetProperty("levelUnlockedSaved")[1].GetBoolean(), "level 2 is not open");
        var mole = root.GetProperty("critterData").EnumerateArray().Single(c => c.GetProperty("critterName").GetString() == "Mole");
        Assert.True(mole.GetProperty("critterCount").GetInt32() > 0, "the critters of the run are gone");
        Assert.True(mole.GetProperty("levelSuccessfullyPlayed").GetBoolean());
    }

    /// <summary>Waits for the result screen's first frame and gives the coins it paid, from the log.</summary>
    private static int WaitForResultScreen(string dataDirectory, Process program)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline && !program.HasExited)
        {
            var lines = ProgramRun.LogLinesIn(dataDirectory).ToList();
            var paid = lines.FirstOrDefault(line => line.StartsWith("coins: ", StringComparison.Ordinal));
            if (paid != null)
            {
                // A pass: the screen says "Well Done!" and opens level 2.
                const string Result = "the game persentage score ";
                var persentage = lines.Single(line => line.StartsWith(Result, StringComparison.Ordinal));
                Assert.True(float.Parse(persentage[Result.Length..].Trim(), CultureInfo.InvariantCulture) >= 50f, persentage);
                return int.Parse(paid["coins: ".Length..].Trim(), CultureInfo.InvariantCulture);
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException("No result screen came up");
    }

    private static bool RequestClose()
    {
        using var input = XInput.Open();
        return input != null && input.RequestClose("CritterPop");
    }

    private static bool Signal(int pid, string name)
    {
        var number = name switch
        {
            "SIGHUP" => 1,
            "SIGINT" => 2,
            _ => 15,
        };
        return kill(pid, number) == 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
