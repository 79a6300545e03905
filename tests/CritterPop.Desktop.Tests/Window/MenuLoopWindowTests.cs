using System.Text.Json;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The whole loop in the real window: from a fresh start through levels, back to the menu and into the zoo.</summary>
public class MenuLoopWindowTests
{
    private const string MenuLoaded = "Scene loaded: Scenes/MainMenu";

    [WindowFact]
    public void Autoplay_from_a_fresh_start_passes_levels_comes_back_to_the_menu_with_them_open_and_buys_fills_and_feeds_the_first_enclosure()
    {
        // All that is looked at below is there about 80 s in, and the run ends then; 115 s is its bound.
        using var run = ProgramRun.StartUntil(["--seed", "5", "--autoplay", "--quit-after", "115"], TimeSpan.FromSeconds(200), Reached);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);

        var unlocked = UnlockFlags(run);
        Assert.True(unlocked.Length >= 30, "the level list did not write one unlock flag per level: " + unlocked.Length);
        Assert.True(Passed(unlocked) >= 2, "fewer than two levels passed in the run; unlock flags: " + string.Join(",", unlocked.Take(6)));

        var lines = run.LogLines.ToList();
        var firstReturn = FirstReturn(lines);
        Assert.True(firstReturn > 0, "the run never came back to the main menu:\n" + string.Join("\n", lines.Where(l => l.StartsWith("Scene loaded", StringComparison.Ordinal))));
        // The autoplayer now and then takes the result screen's menu button at random, so the first
        // return may come after one level; the two passes are counted from the unlock flags above.
        var levelsBeforeReturn = lines.Take(firstReturn).Count(line => line.StartsWith("Scene loaded: Scenes/Levels/", StringComparison.Ordinal));
        Assert.True(levelsBeforeReturn >= 1, "the menu came back before any level was played");

        // The menu's background, let go while the levels played, was got back for the menu: the clean log above says nothing was drawn without its picture.
        Assert.Contains(lines.Take(firstReturn), line => line.Contains("Let go of sprite \"bg/menu\"", StringComparison.Ordinal));

        var mole = CritterRecord(run.DataDirectory, "Mole");
        Assert.True(mole.GetProperty("enclosureUnlocked").GetBoolean(), "the first enclosure was not bought");
        Assert.True(mole.GetProperty("critterEnclouserCount").GetInt32() >= 1, "no critter was moved into the first enclosure");
        Assert.False(mole.GetProperty("readyToFeed").GetBoolean(), "the first enclosure was not fed");
        Assert.NotEqual(string.Empty, mole.GetProperty("lastFed").GetString());
        Assert.Contains(lines, line => line.StartsWith("critter Added", StringComparison.Ordinal));
    }

    // What the test looks for, seen in the running game's log and save: two levels passed, a return to
    // the menu, and the first enclosure bought, filled and fed.
    private static bool Reached(string dataDirectory)
    {
        var lines = ProgramRun.LogLinesIn(dataDirectory).ToList();
        if (FirstReturn(lines) <= 0 || !lines.Any(line => line.StartsWith("critter Added", StringComparison.Ordinal)) || !File.Exists(SavePath(dataDirectory)))
        {
            return false;
        }

        try
        {
            var mole = CritterRecord(dataDirectory, "Mole");
            return Passed(UnlockFlags(dataDirectory)) >= 2
                && mole.GetProperty("enclosureUnlocked").GetBoolean()
                && mole.GetProperty("critterEnclouserCount").GetInt32() >= 1
                && !mole.GetProperty("readyToFeed").GetBoolean()
                && !string.IsNullOrEmpty(mole.GetProperty("lastFed").GetString());
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or KeyNotFoundException)
        {
            // A save without that record yet.
            return false;
        }
    }

    private static int FirstReturn(List<string> lines) => lines.FindIndex(1 + lines.IndexOf(MenuLoaded), line => line == MenuLoaded);

    private static int Passed(bool[] unlocked) => unlocked.Skip(1).TakeWhile(open => open).Count();

    private static JsonElement CritterRecord(string dataDirectory, string name)
    {
        using var save = JsonDocument.Parse(File.ReadAllText(SavePath(dataDirectory)));
        return save.RootElement.GetProperty("critterData").EnumerateArray().First(c => c.GetProperty("critterName").GetString() == name).Clone();
    }

    private static string SavePath(string dataDirectory) => Path.Combine(dataDirectory, "savedata", "savedata.ysd");

    private static bool[] UnlockFlags(ProgramRun run)
    {
        Assert.True(File.Exists(SavePath(run.DataDirectory)), "no save file was written");
        return UnlockFlags(run.DataDirectory);
    }

    private static bool[] UnlockFlags(string dataDirectory)
    {
        using var save = JsonDocument.Parse(File.ReadAllText(SavePath(dataDirectory)));
        return [.. save.RootElement.GetProperty("levelUnlockedSaved").EnumerateArray().Select(flag => flag.GetBoolean())];
    }
}
