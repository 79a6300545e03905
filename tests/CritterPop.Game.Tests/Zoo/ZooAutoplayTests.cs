/*
 * Lets the autoplay run from a fresh save until it has bought, filled and fed the Mole's
 * enclosure, then checks the save file and that play returns to the levels. The waits run in that
 * order on one host, each continuing from where the last one stopped, and two seeds give two
 * different runs.
 */
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Tests.Menu;
using SaveLoadSystem;
using Xunit.Abstractions;

namespace CritterPop.Game.Tests.Zoo;

public sealed class ZooAutoplayTests(ITestOutputHelper output) : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void From_a_fresh_start_the_autoplay_passes_the_first_levels_then_buys_fills_and_feeds_the_first_enclosure(int seed)
    {
        using var host = _session.StartAutoplay(seed);

        // Looks the record up again on each call, so every poll sees the current save data. It
        // gives null while there are no records yet, and the patterns below count that as not
        // there yet.
        CritterData? Mole() => SaveGameManager.CurrentSavaData.critterData?.FirstOrDefault(r => r.critterName == "Mole");
        Assert.True(host.StepUntil(() => Mole() is { enclosureUnlocked: true }, 600f), "The first enclosure was never bought.");
        var boughtAt = host.World.Time;
        // One open level is taken off because a level can be open without having been passed: four
        // open flags count as three passed levels.
        var levelsPassed = SaveGameManager.CurrentSavaData.levelUnlockedSaved!.Count(open => open) - 1;
        // Asks for critters inside as well as for readyToFeed being false, so an empty enclosure
        // does not count as fed.
        Assert.True(host.StepUntil(() => Mole() is { readyToFeed: false, critterEnclouserCount: > 0 }, 60f), "The first enclosure was bought but not fed.");
        output.WriteLine("Seed " + seed + ": first enclosure bought after " + boughtAt.ToString("0") + " s of play and " + levelsPassed + " levels passed, fed after " + host.World.Time.ToString("0") + " s.");

        var saved = _session.ReadSave().critterData!.First(r => r.critterName == "Mole");
        Assert.True(saved.enclosureUnlocked);
        Assert.False(saved.readyToFeed);
        Assert.NotEmpty(saved.lastFed!);
        Assert.Empty(host.LogCapture.Errors);

        // The autoplay goes back to the levels afterwards.
        Assert.True(host.StepUntil(() => host.FindComponent<GameManager>() is { Gameplaying: true }, 60f));
    }
}
