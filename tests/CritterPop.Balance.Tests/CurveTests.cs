using CritterPop.Game.Content;

namespace CritterPop.Balance.Tests;

/// <summary>The shipped levels and stages keep their curve: an easy start and no spike along either list.</summary>
public sealed class CurveTests
{
    [Fact]
    public void The_shipped_levels_and_stages_start_easy_and_have_no_spike()
    {
        GameContent.Load();
        var faults = SmallSample.Faults(Entry.All());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A content change that the sample must catch, and the start of the message that names it.</summary>
    public static TheoryData<string, int, string> HarderEntries => new()
    {
        { "level", 1, "Level 1: the new player passes" },
        { "level", 12, "Level 12: the casual player passes" },
        { "arcade", 4, "Arcade Steady 2: the casual player passes" },
    };

    [Theory]
    [MemberData(nameof(HarderEntries))]
    public void A_level_or_stage_made_much_harder_than_the_next_is_caught(string kind, int number, string fault)
    {
        GameContent.Load();
        var entry = new Entry(kind == "level" ? EntryKind.Level : EntryKind.Arcade, number);
        var data = entry.Data;
        var (goal, kinds, forced) = (data.amountOfTargetsToWack, data.Animlals, data.forceSpawnChance);
        try
        {
            // Six kinds to tell apart, three times the taps to make, and the target no longer
            // brought up on purpose: far more wrong critters to hold back from.
            data.amountOfTargetsToWack = goal * 3;
            data.forceSpawnChance = 0f;
            data.Animlals = [.. kinds!.Concat(GameContent.Critters.Where(c => !kinds!.Contains(c))).Take(Math.Max(6, kinds!.Length))];
            var around = new[] { entry, entry with { Number = number + 1 } };

            var faults = SmallSample.Faults(around);
            Assert.True(faults.Any(f => f.StartsWith(fault, StringComparison.Ordinal)), "found: " + string.Join("; ", faults));
        }
        finally
        {
            (data.amountOfTargetsToWack, data.Animlals, data.forceSpawnChance) = (goal, kinds, forced);
        }
    }
}
