using System.Text.Json;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The whole loop in the real window: from a fresh start through levels, back to the menu and into the zoo.</summary>
[Collection(WindowCollection.Name)]
public class MenuLoopWindowTests
{
    private const string MenuLoaded = "Scene loaded: Scenes/MainMenu";

    [WindowFact]
    public void Autoplay_from_a_fresh_start_passes_levels_comes_back_to_the_menu_with_them_open_and_buys_fills_and_feeds_the_first_enclosure()
    {
        using var run = ProgramRun.Start(["--seed", "5", "--autoplay", "--quit-after", "115"], TimeSpan.FromSeconds(200));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);

        var unlocked = UnlockFlags(run);
        Assert.True(unlocked.Length >= 30, "the level list did not write one unlock flag per level: " + unlocked.Length);
        var passed = unlocked.Skip(1).TakeWhile(open => open).Count();
        Assert.True(passed >= 2, "fewer than two levels passed in the run; unlock flags: " + string.Join(",", unlocked.Take(6)));

        var lines = run.LogLines.ToList();
        var firstReturn = lines.FindIndex(1 + lines.IndexOf(MenuLoaded), line => line == MenuLoaded);
        Assert.True(firstReturn > 0, "the run never came back to the main menu:\n" + string.Join("\n", lines.Where(l => l.StartsWith("Scene loaded", StringComparison.Ordinal))));
        // The autoplayer now and then takes the result screen's menu button at random, so the first
        // return may come after one level; the two passes are counted from the unlock flags above.
        var levelsBeforeReturn = lines.Take(firstReturn).Count(line => line.StartsWith("Scene loaded: Scenes/Levels/", StringComparison.Ordinal));
        Assert.True(levelsBeforeReturn >= 1, "the menu came back before any level was played");

        // The menu's background, let go while the levels played, was got back for the menu: the clean log above says nothing was drawn without its picture.
        Assert.Contains(lines.Take(firstReturn), line => line.Contains("Let go of sprite \"bg/menu\"", StringComparison.Ordinal));

        var mole = CritterRecord(run, "Mole");
        Assert.True(mole.GetProperty("enclosureUnlocked").GetBoolean(), "the first enclosure was not bought");
        Assert.True(mole.GetProperty("critterEnclouserCount").GetInt32() >= 1, "no critter was moved into the first enclosure");
        Assert.False(mole.GetProperty("readyToFeed").GetBoolean(), "the first enclosure was not fed");
        Assert.NotEqual(string.Empty, mole.GetProperty("lastFed").GetString());
        Assert.Contains(lines, line => line.StartsWith("critter Added", StringComparison.Ordinal));
    }

    private static JsonElement CritterRecord(ProgramRun run, string name)
    {
        using var save = JsonDocument.Parse(File.ReadAllText(SavePath(run)));
        return save.RootElement.GetProperty("critterData").EnumerateArray().First(c => c.GetProperty("critterName").GetString() == name).Clone();
    }

    private static string SavePath(ProgramRun run) => Path.Combine(run.DataDirectory, "savedata", "savedata.ysd");

    private static bool[] UnlockFlags(ProgramRun run)
    {
        var path = SavePath(run);
        Assert.True(File.Exists(path), "no save file was written");
        using var save = JsonDocument.Parse(File.ReadAllText(path));
        return [.. save.RootElement.GetProperty("levelUnlockedSaved").EnumerateArray().Select(flag => flag.GetBoolean())];
    }
}
