/*
 * Checks the star chart against the save it is drawn from, covering bar heights, crowns, slot
 * colours and the total. Levels and star records are joined by name: TargetOf gives the critter a
 * level asks for, and the record of that name holds its stars. The chart takes its values when the
 * panel opens and does not follow the save while it stays open, which the second test relies on.
 */
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

/// <summary>The statistics panel's chart of the stars: one bar per level, as the level buttons count stars.</summary>
public sealed class StatsChartTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Each_open_level_shows_its_target_critters_stars_and_a_locked_level_shows_none()
    {
        var levels = GameContent.Levels;
        // Mole has the full three stars, which earns a crown, and the others have partial values,
        // which must not.
        var stars = new Dictionary<string, float> { ["Mole"] = 3f, ["Bunny"] = 1.5f, ["Hedgehog"] = 2f, ["Duck"] = 2.5f };
        _session.WriteSave(new SaveData
        {
            levelUnlockedSaved = [.. Enumerable.Range(0, levels.Count + 1).Select(i => i < 4)],
            critterData = [.. stars.Select(s => new CritterData { critterName = s.Key, stars = s.Value })],
            arcadeData = [],
        });
        var host = _session.Start();
        _session.PressTitle();
        var chart = host.FindComponent<LevelStarsChart>()!;

        _session.Click("StatsButton");

        // Level numbers start at 1, so numbers up to 4 match the open flags 0 to 3. A target
        // without a record counts as 0.
        var expected = levels.Select(l => l.currentLevelNum <= 4 ? stars.GetValueOrDefault(TargetOf(l)) : 0f).ToList();
        Assert.Equal(expected, chart.Stars);
        // These two checks make sure the game's levels give the loop below both a full bar and a
        // partial one.
        Assert.Contains(expected, s => s == 3f);
        Assert.Contains(expected, s => s is > 0f and < 3f);
        for (var i = 0; i < levels.Count; i++)
        {
            Assert.Equal(expected[i] > 0f, chart.bars[i].Enabled);
            // Three stars fill the slot, so 1.5 stars give half of fullHeight.
            Assert.Equal(chart.fullHeight * expected[i] / 3f, chart.bars[i].Transform.Size.Y, 3);
            Assert.Equal(expected[i] == 3f, chart.crowns[i].Enabled);
            Assert.Equal(i < 4 ? chart.slotColor : chart.lockedSlotColor, chart.slots[i].Color);
        }

        // Locked levels count towards the possible total as well, and a whole sum is written
        // without a decimal.
        Assert.Equal(expected.Sum().ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " / " + (levels.Count * 3), chart.totalText!.Text);
    }

    [Fact]
    public void Stars_won_since_the_panel_was_last_opened_show_when_it_opens_again()
    {
        var host = _session.Start();
        _session.PressTitle();
        var chart = host.FindComponent<LevelStarsChart>()!;
        _session.Click("StatsButton");
        Assert.All(chart.Stars, s => Assert.Equal(0f, s));

        // The record is changed in memory while the panel is open, so the step that follows must
        // leave the old value standing.
        SaveGameManager.CurrentSavaData.critterData!.First(r => r.critterName == TargetOf(GameContent.Levels[0])).stars = 2.5f;
        host.Step();
        Assert.Equal(0f, chart.Stars[0]);

        _session.Click("BackButton");
        _session.Click("StatsButton");
        Assert.Equal(2.5f, chart.Stars[0]);
        Assert.True(chart.bars[0].Enabled);
    }

    /// <summary>
    /// wackTarget is an index into the level's own Animlals, not into the roster.
    /// </summary>
    private static string TargetOf(LevelDataSO level) => level.Animlals![level.wackTarget].GetComponent<enemy>()!.animalName;
}
