/*
 * Checks how dangers behave in a running level: carried by critters, released by taps, lying in
 * the way, and removed by tools that use up counts in the save. The danger chance sets the scene:
 * at 100 critters carry dangers, while at 0 the field holds just what the test lays. Actions go
 * through taps and button clicks or straight to the danger manager, and results are read from its
 * list, the log, the buttons and the save. Destroyed objects and button states settle during a
 * frame, so a step comes before they are checked.
 */
using System.Numerics;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Content;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>Dangers carried by critters, released by a tap, lying on the field in the way, and taken off by the tools.</summary>
public sealed class DangerTests
{
    [Fact]
    public void A_critter_carrying_mud_shows_it_and_a_tap_places_the_mud_on_the_field_and_still_scores()
    {
        // With mud the sole kind switched on and a chance of 100, the first target to come up must
        // carry mud, so no search for a carrying critter is needed.
        using var run = LevelRun.Start(DangerRun.Level(100f, DangerKinds.Mud));
        var critter = run.WaitForTarget();

        Assert.True(critter.CarriesDanger);
        Assert.Equal(DangerKinds.Mud, critter.CarriedDanger);
        var mark = critter.DangerSprite!;
        Assert.True(mark.ActiveSelf);
        Assert.Same(GameSprites.DangerMud, mark.GetComponent<SpriteRenderer>()!.Sprite);
        // One above the critter's own order draws the mark directly over the critter that carries
        // it.
        Assert.Equal(critter.sortOrder + 1, mark.GetComponent<SpriteRenderer>()!.SortingOrder);

        run.Tap(critter);

        Assert.Equal(["Mudsplater(Clone)"], run.OnField());
        Assert.Equal(5f, run.Manager.score);
        Assert.Equal(1, run.Manager.amountOfTargetsToWackGatherd);
        var mud = run.Dangers().ActiveDangers[0];
        // The depth is dropped before comparing, because the spawn points are flat positions.
        Assert.Contains(new Vector2(mud.Transform.Position.X, mud.Transform.Position.Y), run.Dangers().SpawnPoints);
        // The range leaves out 0, so a danger that was placed without being turned fails here.
        Assert.InRange(mud.Transform.LocalRotation, 1f, 359f);

        // Over every hole, critter and mark of the field.
        var highest = run.Host.FindComponents<SpriteRenderer>().Where(r => r.GetComponent<PlayfieldDanger>() is null).Max(r => r.SortingOrder);
        Assert.True(mud.GetComponent<SpriteRenderer>()!.SortingOrder > highest);
    }

    /// <summary>
    /// Each row closes one gate and leaves the other open: the switch is off at a chance of 100, or
    /// on at a chance of 0. Either one alone must keep critters free of dangers.
    /// </summary>
    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 0f)]
    public void With_dangers_off_or_a_chance_of_0_no_critter_carries_one(bool enabled, float chance)
    {
        var level = DangerRun.Level(chance, DangerKinds.Webs, DangerKinds.Mud);
        // The helper switches dangers on for every level it builds, so the row's flag has to
        // overwrite that before the run starts.
        level.DangersEnabled = enabled;
        using var run = LevelRun.Start(level);

        for (var i = 0; i < 6; i++)
        {
            run.Tap(run.WaitForCritter(_ => true));
        }

        // The field shows what the six taps released, and the next check covers critters that are
        // still in the scene, so both ways a danger could appear are ruled out.
        Assert.Empty(run.OnField());
        Assert.DoesNotContain(run.Host.FindComponents<enemy>(), c => c.CarriesDanger);
    }

    [Fact]
    public void A_kind_switched_off_is_drawn_again_so_only_the_kinds_switched_on_appear()
    {
        using var run = LevelRun.Start(DangerRun.Level(100f, DangerKinds.Water));

        // A set folds repeats together, so five critters that all carry water leave one entry, and
        // any other kind would add a second.
        var seen = new HashSet<int>();
        for (var i = 0; i < 5; i++)
        {
            var critter = run.WaitForCritter(c => c.CarriesDanger);
            seen.Add(critter.CarriedDanger);
            run.Tap(critter);
        }

        Assert.Equal([DangerKinds.Water], seen);
        // The log line proves that a switched-off kind really was drawn and rejected. Without it,
        // the test could pass merely because water came up every time.
        Assert.True(run.CountLog("ReselectingDanger!!!") > 0);
        Assert.All(run.OnField(), name => Assert.Equal("waterSplater(Clone)", name));
    }

    [Fact]
    public void With_every_kind_switched_off_and_a_chance_above_100_a_critter_simply_carries_none()
    {
        using var run = LevelRun.Start(DangerRun.Level(100f, DangerKinds.Mud));
        var dangers = run.Dangers();
        dangers.DangerChance = 150f;
        // The flags are indexed by kind, one for each of the five kinds. They are changed on the
        // manager itself because the level has already started with mud switched on.
        dangers.SetKinds([false, false, false, false, false]);
        // Spawn timers are started again after the settings change, ahead of the wait for a
        // critter.
        run.Spawners.ToList().ForEach(s => s.startSpawnTimer());

        var critter = run.WaitForCritter(_ => true);

        Assert.False(critter.CarriesDanger);
        Assert.False(critter.DangerSprite!.ActiveSelf);
        // No redraw is logged, which shows that the draw is not repeated when no kind is on.
        // Repeating it until a permitted kind turned up could never end.
        Assert.Equal(0, run.CountLog("ReselectingDanger!!!"));
    }

    [Fact]
    public void The_manager_gives_no_mark_for_a_kind_switched_off_or_unknown_and_the_last_template_for_a_kind_switched_off()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud));
        var dangers = run.Dangers();

        Assert.Same(GameSprites.DangerMud, dangers.SelectedDanger(DangerKinds.Mud));
        Assert.Null(dangers.SelectedDanger(DangerKinds.Webs));
        // Kinds run from 0 to 4, so 5 and -1 lie just outside either end. Both must give null
        // rather than fail on the lookup.
        Assert.Null(dangers.SelectedDanger(5));
        Assert.Null(dangers.SelectedDanger(-1));

        // The order of these three calls matters, because the manager remembers the last template
        // it gave. Dust is off and nothing has been given yet, so the result is null; mud is on
        // and gives its template; water is off and gives the mud template again.
        Assert.Null(dangers.SelectedDangerObject(DangerKinds.Dust));
        Assert.Same(PlayfieldDangers.Mudsplater, dangers.SelectedDangerObject(DangerKinds.Mud));
        Assert.Same(PlayfieldDangers.Mudsplater, dangers.SelectedDangerObject(DangerKinds.Water));

        run.Dangers().SpawnDanger(null);
        Assert.True(run.Host.LogCapture.Contains("DANGER ITEM MISSING"));
        Assert.Empty(run.OnField());
    }

    [Fact]
    public void Both_web_variants_are_released()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Webs));
        // Webs have two templates and the pick between them is random, so one call proves nothing.
        // Forty picks are gathered into a set, and the fixed seed of the run makes the outcome
        // repeatable.
        var picked = Enumerable.Range(0, 40).Select(_ => run.Dangers().SelectedDangerObject(DangerKinds.Webs)!.Name).ToHashSet();

        // A set promises no order, so the names are sorted before they are compared with the list.
        Assert.Equal(["CornerWeb", "RoundWeb"], picked.Order());
    }

    [Fact]
    public void A_danger_on_the_field_takes_the_taps_that_land_on_it_until_a_tool_takes_it_away()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud));
        var critter = run.WaitForTarget();
        run.Lay(PlayfieldDangers.Mudsplater);
        // A danger lands on one of the spawn points, which need not cover the critter. Moving it
        // onto the centre of the critter's tap area makes the next tap hit both.
        run.Dangers().ActiveDangers[0].Transform.Position = new Vector3(DangerRun.TapCentre(critter), 0f);

        run.Tap(critter);

        Assert.False(critter.HasEnded);
        Assert.Equal(0f, run.Manager.score);
        // The count shows that the tap reached the mud and was stopped there. An unchanged score
        // alone could also mean that the tap missed everything.
        Assert.Equal(1, run.Host.FindComponent<PlayfieldDanger>()!.BlockedTaps);

        Assert.True(run.Host.Click(run.Host.Find("SpongeTool")!.GetComponent<UIButton>()!));
        Assert.Empty(run.OnField());
        // The same critter is tapped again at the same place, so the removed mud is the only thing
        // that can explain the different result.
        run.Tap(critter);
        Assert.True(critter.HasEnded);
        Assert.Equal(5f, run.Manager.score);
    }

    [Fact]
    public void One_sponge_use_on_two_mud_splatters_takes_the_newer_and_counts_one_use()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud));
        run.Lay(PlayfieldDangers.Mudsplater, PlayfieldDangers.Mudsplater);
        var older = run.Dangers().ActiveDangers[0];
        var newer = run.Dangers().ActiveDangers[1];

        run.Dangers().RemoveAndDestroyItemFromList(DangerRun.Tool("Sponge"));
        // The list loses the danger at once, but the object itself is destroyed at the end of a
        // frame, so the check on it needs this step.
        run.Host.Step();

        Assert.Equal([older], run.Dangers().ActiveDangers);
        Assert.True(newer.IsDestroyed);
        Assert.Equal(9, run.Save.Sponge);
        // Each danger laid raises the order by one and a removal lowers it again: two splatters
        // bring it to the first order plus 2, and one use brings it back to plus 1.
        Assert.Equal(DangersManager.FirstSortingOrder + 1, run.Dangers().CurrentSortingOrder);
        Assert.True(run.Host.LogCapture.Contains("Sponge: 9"));
    }

    [Fact]
    public void The_duster_takes_the_newest_web_whichever_variant_it_is()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Webs));
        // The list keeps the order of laying: round web at 0, corner web at 1, mud at 2. The
        // duster must pass over the mud, although it is newest, and take index 1, which is the
        // number the log reports. The second use then takes index 0.
        run.Lay(PlayfieldDangers.RoundWeb, PlayfieldDangers.CornerWeb, PlayfieldDangers.Mudsplater);
        var duster = DangerRun.Tool("Duster");

        run.Dangers().RemoveAndDestroyItemFromList(duster);
        Assert.Equal(["RoundWeb(Clone)", "Mudsplater(Clone)"], run.OnField());
        Assert.True(run.Host.LogCapture.Contains("highestlistNumber 1"));

        run.Dangers().RemoveAndDestroyItemFromList(duster);
        Assert.Equal(["Mudsplater(Clone)"], run.OnField());
        Assert.Equal(8, run.Save.Duster);
    }

    [Fact]
    public void Clear_all_on_three_dangers_takes_them_all_for_one_use_and_puts_the_sorting_order_back()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud), prepareSave: save => save.ALLDESTROIERREMOVER = 3);
        // The order is noted before anything is laid, so the test can require the exact starting
        // value back instead of a fixed number.
        var before = run.Dangers().CurrentSortingOrder;
        run.Lay(PlayfieldDangers.Mudsplater, PlayfieldDangers.DustStorm, PlayfieldDangers.RoundWeb);
        Assert.Equal(before + 3, run.Dangers().CurrentSortingOrder);

        run.Dangers().RemoveAndDestroyALLItemFromList(DangerRun.Tool("ClearAll"));
        run.Host.Step();

        Assert.Empty(run.OnField());
        // The list and the scene are checked separately, since a danger could leave the manager's
        // list and still be drawn on the field.
        Assert.Empty(run.Shown());
        Assert.Equal(2, run.Save.ALLDESTROIERREMOVER);
        Assert.Equal(before, run.Dangers().CurrentSortingOrder);
        Assert.True(run.Host.LogCapture.Contains("ListOfActiveDangers.Count Befor3"));
        Assert.True(run.Host.LogCapture.Contains("ListOfActiveDangers.Count0"));
    }

    /// <summary>
    /// Each row gives the tool, the uses owned and the log line expected when the use is refused.
    /// </summary>
    public static TheoryData<string, int, string> UselessToolUses => new()
    {
        // Nothing on the field at all for the clear-all tool.
        { "ClearAll", 3, "No Objects in the list. : ClearAll" },

        // Mud on the field, but the snippers cut only vines.
        { "Snippers", 10, "Object not found in the list. : Snippers" },

        // The right tool with no uses left.
        { "Sponge", 0, "not enougth Sponge" },
    };

    [Theory]
    [MemberData(nameof(UselessToolUses))]
    public void A_tool_use_that_cannot_remove_anything_costs_nothing_and_says_why(string toolName, int owned, string line)
    {
        var tool = DangerRun.Tool(toolName);
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud), prepareSave: save => save.SetIntByName(tool.NameOfIntForAmountSave, owned));
        // The clear-all row needs an empty field to be refused. The other rows need mud lying
        // there, so that the wrong kind of tool or the missing uses are the reason.
        if (!tool.clearsAll)
        {
            run.Lay(PlayfieldDangers.Mudsplater);
        }

        var field = run.OnField();
        run.Host.Step();

        // The button is greyed with its reason, so the player is told before pressing; the tool's
        // own use still refuses safely when it is reached another way.
        var button = run.Host.Find(toolName + "Tool")!;
        Assert.False(run.Host.CanClick(button.GetComponent<UIButton>()!));
        Assert.False(string.IsNullOrEmpty(button.GetComponent<UIButton>()!.GreyedReason));
        button.GetComponent<DangerToolButton>()!.Use();

        Assert.Equal(field, run.OnField());
        Assert.Equal(owned, run.Save.GetIntByName(tool.NameOfIntForAmountSave));
        Assert.True(run.Host.LogCapture.Contains(line));
    }

    [Fact]
    public void The_result_screen_draws_over_the_dangers_left_on_the_field()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud));
        run.Lay(PlayfieldDangers.Mudsplater, PlayfieldDangers.DustStorm);

        run.Manager.gameOverNormal();
        run.Host.Step();

        var screen = run.ResultScreen!.GetComponent<Canvas>()!;
        // Everything left on the field must sort below the screen's canvas, or it would cover the
        // result.
        Assert.All(run.Dangers().ActiveDangers, d => Assert.True(d.GetComponent<SpriteRenderer>()!.SortingOrder < screen.SortingOrder));
    }

    [Fact]
    public void Tools_do_nothing_once_the_run_has_ended()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud));
        run.Lay(PlayfieldDangers.Mudsplater);
        run.Manager.gameOverNormal();

        // The manager is called directly, past the buttons, to show that it refuses by itself
        // after the end of the run. The button is checked further down, once a frame has let it
        // update.
        run.Dangers().RemoveAndDestroyItemFromList(DangerRun.Tool("Sponge"));
        run.Dangers().RemoveAndDestroyALLItemFromList(DangerRun.Tool("ClearAll"));

        Assert.Single(run.OnField());
        Assert.Equal(10, run.Save.Sponge);
        run.Host.Step();
        Assert.False(run.Host.Find("SpongeTool")!.GetComponent<UIButton>()!.Interactable);
    }

    [Fact]
    public void A_tool_use_is_in_the_save_file_at_once_so_quitting_the_run_does_not_bring_it_back()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud));
        run.Lay(PlayfieldDangers.Mudsplater);

        run.Dangers().RemoveAndDestroyItemFromList(DangerRun.Tool("Sponge"));

        // Loading replaces the save in memory with the file's contents, so the 9 read below comes
        // from the file. The run wrote 10 there when it started.
        SaveLoadSystem.SaveGameManager.LoadGame(out var found);
        Assert.True(found);
        Assert.Equal(9, run.Save.Sponge);
    }

    [Theory]
    [InlineData("Menu", 40, 40)]
    [InlineData("Restart", 40, 40)]
    [InlineData("quit", 40, 40)]

    // A file the level's load had to set right: the use is written onto the record as it was set right.
    [InlineData("quit", -500, 0)]
    public void A_tool_use_lasts_without_keeping_the_rest_of_a_run_the_player_then_leaves(string leave, int coinsInFile, int coinsKept)
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud), prepareSave: save => save.coins = coinsInFile);
        // A scored tap gives the run clicks and a critter count of its own. The zeros at the end
        // then show that these were left out of the file, not that nothing had happened.
        run.TapTarget();
        run.Lay(PlayfieldDangers.Mudsplater);
        Assert.True(run.Host.Click(run.Host.Find("SpongeTool")!.GetComponent<UIButton>()!));
        Assert.Equal(1, run.Record("Mole").critterCount);

        // Quitting takes no action here: the file is simply read as it stands after the tool use.
        // The other ways out go through the pause panel, then two frames pass for the scene
        // change.
        if (leave != "quit")
        {
            run.Host.World.Keyboard.Press(Key.Escape);
            run.Host.Step();
            Assert.True(run.Host.Click(leave == "Menu" ? PausePanel.MenuName : PausePanel.RestartName));
            run.Host.Step(2);
        }

        // What the next start reads: the use, and nothing else of the run.
        SaveLoadSystem.SaveGameManager.LoadGame(out var found);
        Assert.True(found);
        var saved = run.Save;
        Assert.Equal(9, saved.Sponge);
        Assert.Equal(coinsKept, saved.coins);
        Assert.Equal(0, saved.totalCLicks);
        Assert.Equal(0, saved.totalCorrectClicks);
        Assert.All(saved.critterData!, c => Assert.Equal(0, c.critterCount));
    }

    [Fact]
    public void The_tool_bar_shows_every_tool_with_the_count_after_each_use_and_each_purchase()
    {
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud), prepareSave: save => save.Fan = 4);
        // Labels are named after the save's counter, not the tool, which is why the clear-all tool
        // is looked up under a different name from its button.
        string Count(string counter) => run.Host.Find(counter + "(Text)")!.GetComponent<Label>()!.Text;

        Assert.Equal(["Duster", "Snippers", "Sponge", "Fan", "ClearAll"], run.Host.FindComponents<DangerToolButton>().Select(b => b.tool!.name));
        Assert.Equal(["10", "10", "10", "4", "3"], new[] { "Duster", "Snippers", "Sponge", "Fan", "ALLDESTROIERREMOVER" }.Select(Count));

        run.Lay(PlayfieldDangers.waterSplater);
        Assert.True(run.Host.FindComponents<DangerToolButton>().Single(b => b.tool!.name == "Fan").IsReady);
        Assert.True(run.Host.Click(run.Host.Find("FanTool")!.GetComponent<UIButton>()!));
        run.Host.Step();
        Assert.Equal("3", Count("Fan"));

        // A purchase is imitated by adding to the save directly. The label must pick up 3 + 5 = 8
        // on the next frame without being told.
        run.Save.Fan += 5;
        run.Host.Step();
        Assert.Equal("8", Count("Fan"));
    }

    /// <summary>
    /// Each row gives the tool, the uses owned, whether mud is on the field, and the reason shown
    /// on the button. A null reason means that the tool is ready.
    /// </summary>
    public static TheoryData<string, int, bool, string?> ToolStates => new()
    {
        // Mud lies on the field: the sponge can clear it, the snippers cannot.
        { "Sponge", 10, true, null },
        { "Snippers", 10, true, "Nothing here for the Snippers to clear" },
        { "Sponge", 0, true, "No Sponges left: the shop sells more" },
        { "Sponge", 10, false, "Nothing here for the Sponge to clear" },
        { "ClearAll", 3, false, "Nothing on the field to clear" },
        { "ClearAll", 3, true, null },
    };

    [Theory]
    [MemberData(nameof(ToolStates))]
    public void A_tool_shows_before_it_is_pressed_whether_it_can_clear_something_and_why_not(string toolName, int owned, bool mudOnField, string? reason)
    {
        var tool = DangerRun.Tool(toolName);
        using var run = LevelRun.Start(DangerRun.Level(0f, DangerKinds.Mud), prepareSave: save => save.SetIntByName(tool.NameOfIntForAmountSave, owned));
        if (mudOnField)
        {
            run.Lay(PlayfieldDangers.Mudsplater);
        }

        run.Host.Step();
        var button = run.Host.Find(toolName + "Tool")!.GetComponent<UIButton>()!;
        // The one reason column drives both checks: a button can be pressed exactly when it has no
        // reason to be grey.
        Assert.Equal(reason is null, button.Interactable);
        Assert.Equal(reason, button.GreyedReason);
    }
}
