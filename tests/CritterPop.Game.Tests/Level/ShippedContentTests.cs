/*
 * Holds the shipped critters, levels, arcade stages and tools in GameContent to the rules the
 * game's design depends on. Most tests read those lists directly and compare neighbours or counts,
 * so an edit to the content that breaks the order, the chain or the difficulty curve fails here.
 * Others start a real GameHost to show that each entry plays in its scene and that a start option
 * leads to the right entry or a clear error.
 */
using CritterPop.Engine.Core;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes.Results;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>The content the game ships with: a roster that is told apart at a glance, and a level list with a difficulty curve.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void The_roster_has_distinct_critters_sharing_four_enclosure_kinds()
    {
        var critters = GameContent.Critters.Select(t => t.GetComponent<enemy>()!).ToList();

        Assert.True(critters.Count >= 12);
        // Equal counts before and after Distinct mean that no two critters share a name; the next
        // line does the same for sprites.
        Assert.Equal(critters.Count, critters.Select(c => c.animalName).Distinct().Count());
        Assert.Equal(critters.Count, critters.Select(c => c.sprite!.Id).Distinct().Count());
        // Both sides are sorted, so this compares them as sets: each enclosure kind is used by
        // some critter and no critter uses an unknown one.
        Assert.Equal(EnclosureKinds.All.Order(), critters.Select(c => c.enclosureKind).Distinct().Order());
        Assert.All(critters, c => Assert.True(c.price > 0 && c.enclouserPrice > 0));
    }

    [Fact]
    public void The_level_list_is_numbered_in_order_and_chained_to_the_end()
    {
        var levels = GameContent.Levels;

        Assert.True(levels.Count >= 30);
        for (var i = 0; i < levels.Count; i++)
        {
            Assert.Equal(i + 1, levels[i].currentLevelNum);
            // The chain is checked by reference: each level points to the very object that follows
            // it in the list, and the last one to null.
            Assert.Same(i + 1 < levels.Count ? levels[i + 1] : null, levels[i].nextLevel);
            // Levels 5, 10, 15 and so on are type 5 and the rest type 1; the type also decides
            // which result screen belongs to the level.
            Assert.Equal((i + 1) % 5 == 0 ? 5 : 1, levels[i].levelType);
            Assert.Same(levels[i].levelType == 5 ? ResultScreens.Level : ResultScreens.Arcade, levels[i].gameovercanvas);
        }
    }

    [Fact]
    public void The_levels_start_gentle_and_end_demanding()
    {
        var levels = GameContent.Levels;
        var first = levels[0];
        var last = levels[^1];
        // The final level of a list whose length is a multiple of 5 is type 5, so the last type 1
        // level is searched for, to compare goals within one type.
        var lastNormal = levels.Last(l => l.levelType == 1);

        Assert.InRange(first.Animlals!.Length, 2, 3);
        Assert.InRange(last.Animlals!.Length, 5, 6);
        Assert.True(first.minTimerSpawner > 2 * last.minTimerSpawner);
        Assert.True(first.maxTimerSpawner > 2 * last.maxTimerSpawner);
        Assert.True(lastNormal.amountOfTargetsToWack >= 3 * first.amountOfTargetsToWack);
        for (var i = 1; i < levels.Count; i++)
        {
            // Equal neighbours are allowed: waits may stay level but not grow, and the number of
            // kinds may stay level but not shrink.
            Assert.True(levels[i].maxTimerSpawner <= levels[i - 1].maxTimerSpawner);
            Assert.True(levels[i].Animlals!.Length >= levels[i - 1].Animlals!.Length);
        }
    }

    [Fact]
    public void Every_critter_is_the_target_of_at_least_two_levels()
    {
        // wackTarget is an index into that level's own Animlals, not into the whole roster, so it
        // is turned into a name before counting.
        var targets = GameContent.Levels.Select(l => l.Animlals![l.wackTarget].Name).ToList();

        Assert.All(GameContent.Critters, critter => Assert.True(targets.Count(t => t == critter.Name) >= 2, critter.Name));
    }

    [Fact]
    public void The_arcade_has_three_stages_of_each_arcade_mode_with_their_own_keys()
    {
        var stages = GameContent.ArcadeStages;

        Assert.All(new[] { 2, 3, 4 }, mode => Assert.True(stages.Count(s => s.Level.levelType == mode) >= 3));
        // Two stages with the same ArcadeKey would make the distinct count smaller than the list.
        Assert.Equal(stages.Count, stages.Select(s => s.Level.ArcadeKey).Distinct().Count());
        Assert.All(stages, s => Assert.Same(ResultScreens.Arcade, s.Level.gameovercanvas));
    }

    [Fact]
    public void Every_level_and_stage_plays_in_its_scene()
    {
        foreach (var level in GameContent.Levels.Concat(GameContent.ArcadeStages.Select(s => s.Level)))
        {
            using var host = new GameHost(new GameHostOptions { StartScene = level.scene });
            // The choice is static and has to be made before the first step; after two steps the
            // manager must hold the same Animlals array, not an equal copy.
            SelectedLevelData.selectedlevelData = level;
            host.Step(2);
            var manager = host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;

            Assert.Equal(level.scene.ScenePath, Engine.Scenes.Scenes.ActiveScenePath);
            Assert.Same(level.Animlals, manager.Animlals);
            Assert.InRange(host.FindComponents<Spawner>().Count, 6, 9);
            // Allows six seconds for the first critter, so an entry whose holes stay empty fails.
            Assert.True(host.StepUntil(() => host.FindComponents<enemy>().Count > 0, 6f));
        }
    }

    /// <summary>
    /// Each row sets either a level or a stage and leaves the other null. Entries count from 1, so
    /// level 30 is expected at Levels[29].
    /// </summary>
    [Theory]
    [InlineData(1, null, 1)]
    [InlineData(30, null, 30)]
    [InlineData(null, 4, 4)]
    public void A_run_can_start_straight_into_a_level_or_a_stage(int? level, int? stage, int entry)
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = level, StartArcade = stage });
        host.Step(2);
        var expected = level != null ? GameContent.Levels[entry - 1] : GameContent.ArcadeStages[entry - 1].Level;

        Assert.Same(expected, SelectedLevelData.selectedlevelData);
        Assert.Same(expected, host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!.levelDataSO);
        Assert.Equal(expected.scene.ScenePath, Engine.Scenes.Scenes.ActiveScenePath);
    }

    /// <summary>
    /// The first row stops before the upper number because only the start of the message is
    /// compared. The other two fix the content at 30 levels and 9 stages, so adding entries means
    /// changing them.
    /// </summary>
    [Theory]
    [InlineData(0, null, "There is no level 0; the levels are 1 to ")]
    [InlineData(31, null, "There is no level 31; the levels are 1 to 30.")]
    [InlineData(null, 10, "There is no arcade stage 10; the stages are 1 to 9.")]
    public void Starting_an_entry_that_does_not_exist_says_so(int? level, int? stage, string message)
    {
        var fault = Assert.Throws<ArgumentOutOfRangeException>(() => new GameHost(new GameHostOptions { StartLevel = level, StartArcade = stage }));
        Assert.StartsWith(message, fault.Message);
        // A constructor that throws leaves no host to dispose, so it must itself leave the static
        // data directory override unset.
        Assert.Null(Platform.DataDirOverride);
    }

    [Fact]
    public void Dangers_stay_off_in_the_first_levels_and_rise_in_chance_and_kinds_later()
    {
        var levels = GameContent.Levels;
        Assert.All(levels.Take(5), l => Assert.False(l.DangersEnabled));

        // Where keeps the list order, so the loop compares each level that has dangers with the
        // previous one that has them, skipping any without.
        var withDangers = levels.Where(l => l.DangersEnabled).ToList();
        Assert.True(withDangers.Count >= levels.Count / 2);
        for (var i = 1; i < withDangers.Count; i++)
        {
            Assert.True(withDangers[i].DangerChance >= withDangers[i - 1].DangerChance);
            Assert.True(withDangers[i].DangerKindsEnabled.Count(on => on) >= withDangers[i - 1].DangerKindsEnabled.Count(on => on));
        }

        Assert.All(levels[^1].DangerKindsEnabled, Assert.True);
        Assert.True(levels[^1].DangerChance > 2 * withDangers[0].DangerChance);

        var stages = GameContent.ArcadeStages.Select(s => s.Level).ToList();
        Assert.Contains(stages, s => s.DangersEnabled);
        Assert.Contains(stages, s => !s.DangersEnabled);
    }

    [Fact]
    public void Every_danger_kind_has_a_tool_and_every_tool_counter_is_one_the_shop_sells()
    {
        var tools = GameContent.Tools;
        foreach (var template in PlayfieldDangers.All)
        {
            // A tool that clears everything does not count: each danger needs a tool that lists
            // its template.
            Assert.Contains(tools, t => !t.clearsAll && t.list.Contains(template));
        }

        // Compares names and order, so renaming a counter or moving a tool in the list fails here.
        Assert.Equal(["Duster", "Snippers", "Sponge", "Fan", "ALLDESTROIERREMOVER"], tools.Select(t => t.NameOfIntForAmountSave));
        Assert.Single(tools, t => t.clearsAll);
    }
}
