using CritterPop.Engine.Core;
using CritterPop.Game.Tests.Menu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>
/// A save file that loads only with something left out keeps its player's original: the file as
/// it was read stays beside the save however many starts write over it. A number written in
/// another form of the same value is simply that number.
/// </summary>
public sealed class KeptOriginalTests : IDisposable
{
    private readonly MenuSession _menu = new();

    public void Dispose() => _menu.Dispose();

    private string SaveDir => Path.GetDirectoryName(_menu.SaveFile)!;

    // The file's members, what the game reads of them, and whether anything of the file was left out.
    public static TheoryData<string, Func<SaveData, object?>, object?, bool> Members => new()
    {
        { "\"coins\": \"999\"", d => d.coins, 0, true },
        { "\"coins\": 3000000000", d => d.coins, 0, true },
        { "\"coins\": 999.5", d => d.coins, 0, true },
        { "\"critterData\": [ { \"critterName\": \"Mole\", \"lastFed\": 5 } ]", d => d.critterData!.First(r => r.critterName == "Mole").lastFed, null, true },
        { "\"coins\": 40, \"aCounterOfANewerBuild\": 12", d => d.coins, 40, true },
        { "\"coins\": 999.0", d => d.coins, 999, false },
        { "\"coins\": 1e3", d => d.coins, 1000, false },
        { "\"coins\": 12.5e1, \"Gems\": -0.0", d => (d.coins, d.Gems), (125, 0), false },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void After_two_short_starts_the_file_as_it_was_read_is_still_there_when_anything_of_it_was_left_out(
        string members, Func<SaveData, object?> read, object? expected, bool leftOut)
    {
        var original = _menu.WriteSaveFile("{ " + members + " }");

        var first = _menu.Start();
        Assert.Equal(expected, read(SaveGameManager.CurrentSavaData));
        var firstLog = first.LogCapture.Entries;
        _menu.Start();
        _menu.Quit();

        Assert.NotEqual(original, File.ReadAllBytes(_menu.SaveFile));
        var kept = Directory.GetFiles(SaveDir, "savedata.ysd.original-*");
        if (!leftOut)
        {
            Assert.Empty(kept);
            Assert.DoesNotContain(firstLog, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Save file member ", StringComparison.Ordinal));
            return;
        }

        var copy = Assert.Single(kept);
        Assert.Equal(original, File.ReadAllBytes(copy));
        Assert.Contains(firstLog, e => e.Message == "The save file " + _menu.SaveFile + " was loaded with values set right or members left out; the file as it was read is kept as " + Path.GetFileName(copy));
        Assert.DoesNotContain(firstLog, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_backup_that_loads_with_values_set_right_is_kept_as_it_was_too()
    {
        var backup = _menu.WriteSaveFile("{ \"coins\": 75, \"Gems\": -20 }");
        File.Move(_menu.SaveFile, _menu.SaveFile + ".bak");
        _menu.WriteSaveFile("{ \"coins\": 7");

        _menu.Start();
        Assert.Equal((75, 0), (SaveGameManager.CurrentSavaData.coins, SaveGameManager.CurrentSavaData.Gems));
        _menu.Start();
        _menu.Quit();

        var copy = Assert.Single(Directory.GetFiles(SaveDir, "savedata.ysd.bak.original-*"));
        Assert.Equal(backup, File.ReadAllBytes(copy));
        Assert.Single(Directory.GetFiles(SaveDir, "savedata.ysd.damaged-*"));
    }
}
