/*
 * Checks the arcade stage list of the main menu: the record kept for a stage key, the score and
 * stars on a button, and the locks that wait for a level. A test writes the save it needs into the
 * session's folder before Start, so that the menu comes up on that save. OpenArcade then goes
 * through the title to the arcade panel, and StageButtons collects the buttons in world order.
 * Results are read from three places that must agree: the scene objects, the save in memory and
 * the save on disk.
 */
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

public sealed class ArcadeListTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Walks the world's objects, so buttons come back in the order of the objects. The tests rely
    /// on that order matching GameContent.ArcadeStages, since they use one index for both. Hidden
    /// buttons are included by default because the panel is inactive until it is opened.
    /// </summary>
    private List<arcadeButton> StageButtons(bool includeHidden = true)
    {
        var found = new List<arcadeButton>();
        foreach (var sceneObject in _session.Host!.World.Objects)
        {
            if (sceneObject.GetComponent<arcadeButton>() is { } button && (includeHidden || sceneObject.ActiveInHierarchy))
            {
                found.Add(button);
            }
        }

        return found;
    }

    /// <summary>
    /// Needs a started session. The closing step gives the freshly shown panel a frame to run
    /// before a test looks at it.
    /// </summary>
    private void OpenArcade()
    {
        _session.PressTitle();
        _session.Click("ArcadeButton");
        _session.Host!.Step();
    }

    [Fact]
    public void The_arcade_panel_stays_hidden_until_shown_and_then_creates_one_record_per_stage_key()
    {
        var host = _session.Start();
        var panel = _session.Menu.arcade!;
        Assert.False(panel.ActiveSelf);
        // Starting the menu alone creates no records; they appear when the panel is first shown.
        Assert.Empty(SaveGameManager.CurrentSavaData.arcadeData!);

        OpenArcade();

        Assert.True(panel.ActiveSelf);
        Assert.True(_session.Menu.IsShowing(MainMenu.ArcadePosition));
        // The key is the two numbers with a space between, so stage 1, level 2 gives "1 2".
        // Distinct keeps the first of equal keys in order, which makes the comparison below check
        // the order of the records as well as their names.
        var keys = GameContent.ArcadeStages.Select(s => s.Level.stageNum + " " + s.Level.stageLevelNum).Distinct().ToArray();
        var saved = _session.ReadSave().arcadeData!;
        Assert.Equal(keys, saved.Select(a => a.arcadeName));
        Assert.All(saved, a => Assert.Equal((0f, 0f), (a.stars, a.arcadeMaxScoreCount)));
        Assert.All(StageButtons(), b => Assert.Equal("MaxScore:\n0", b.SceneObject.Transform.Find("Record")!.Find("MaxScore")!.SceneObject.GetComponent<Label>()!.Text));

        // Going back and showing the panel again adds nothing.
        _session.Click("BackButton");
        _session.Click("ArcadeButton");
        // Counted on disk, so a duplicate that was saved on the second showing would be found
        // here.
        Assert.Equal(keys.Length, _session.ReadSave().arcadeData!.Count);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Stages_with_equal_keys_share_one_record_and_a_stage_shows_its_best_score_and_stars()
    {
        var first = GameContent.ArcadeStages[0].Level;
        var key = first.stageNum + " " + first.stageLevelNum;
        _session.WriteSave(new SaveData { critterData = [], arcadeData = [new ArcadeData { arcadeName = key, stars = 2.5f, arcadeMaxScoreCount = 120f }] });
        _session.Start();
        var buttons = StageButtons();
        var twin = new LevelDataSO { stageNum = first.stageNum, stageLevelNum = first.stageLevelNum, levelType = 3 };
        // The last button gets a different object with the same two numbers before the panel
        // opens. The shared record can then only be found through the key, not through the
        // identity of the level.
        buttons[^1].levelDataSO = twin;

        OpenArcade();

        // One instance behind both buttons means a new best score on either is seen by the other.
        Assert.Same(buttons[0].Record, buttons[^1].Record);
        Assert.Single(SaveGameManager.CurrentSavaData.arcadeData!, a => a.arcadeName == key);
        Assert.Equal("MaxScore:\n120", buttons[0].SceneObject.Transform.Find("Record")!.Find("MaxScore")!.SceneObject.GetComponent<Label>()!.Text);
        var stars = buttons[0].SceneObject.Transform.Find("Record")!.Find("Stars")!;
        // The names stand in rising half-star steps and Where keeps their order. 2.5 stars are
        // five half steps, so all but the sixth, Star3, are shown.
        string[] shown = [.. new[] { "HalfStar1", "Star1", "HalfStar2", "Star2", "HalfStar3", "Star3" }.Where(n => stars.Find(n)!.SceneObject.ActiveSelf)];
        Assert.Equal(["HalfStar1", "Star1", "HalfStar2", "Star2", "HalfStar3"], shown);
    }

    public static TheoryData<bool> LockStates() => [false, true];

    [Theory]
    [MemberData(nameof(LockStates))]
    public void A_locked_stage_opens_once_its_level_is_passed(bool passed)
    {
        // The save depends on which level the stage needs, so the content is loaded and searched
        // before the session starts.
        GameContent.Load();
        // FindIndex gives -1 when no stage has a lock; the next line turns that into a readable
        // failure instead of an index error.
        var index = GameContent.ArcadeStages.ToList().FindIndex(s => s.NeededLevelForUnlock != null);
        Assert.True(index >= 0, "No arcade stage has a lock.");
        var needed = GameContent.ArcadeStages[index].NeededLevelForUnlock!.Value;
        var flags = new bool[GameContent.Levels.Count];
        flags[0] = true;
        // The flag at index n is set once level n is passed. With a needed level of 4, flags[0]
        // keeps level 1 open and flags[4] alone decides whether the stage is open.
        flags[needed] = passed;
        _session.WriteSave(new SaveData { levelUnlockedSaved = flags, critterData = [], arcadeData = [] });
        var host = _session.Start();

        OpenArcade();

        var button = StageButtons()[index];
        var veil = button.SceneObject.Transform.Parent!.Find("Lock")!.SceneObject;
        var unlock = veil.GetComponent<ArcadeUnlockStage>()!;
        Assert.Equal(needed, unlock.NeededLevel);
        // The lock object stays in the scene for an open stage; only its image is disabled and its
        // number hidden.
        Assert.Equal(!passed, veil.GetComponent<UIImage>()!.Enabled);
        Assert.Equal(!passed, veil.Transform.Find("NeededLevel")!.SceneObject.ActiveSelf);
        Assert.Equal(needed.ToString(System.Globalization.CultureInfo.InvariantCulture), veil.Transform.Find("NeededLevel")!.SceneObject.GetComponent<Label>()!.Text);

        var entry = button.SceneObject.Transform.Parent!;
        var scroll = entry.Parent!.Parent!.SceneObject.GetComponent<ScrollView>()!;
        // The amount is the way from the present content position to minus the entry's own Y. An
        // entry at -900 with the content at 0 gives 900, which brings a stage far down the list
        // into view so that it can be clicked.
        scroll.ScrollBy(new System.Numerics.Vector2(0f, -entry.LocalPosition.Y - scroll.ContentPosition.Y));
        host.Step();
        // Click reports whether the press was taken, so a locked stage has to return false.
        Assert.Equal(passed, host.Click(button.GetComponent<UIButton>()!));
        host.Step();

        // The mouse resting on a lock hears which level opens it.
        host.World.Input.PointerHover(host.World.Input.ScreenPointOf(veil));
        host.Step();
        var tip = host.FindComponent<ReasonTip>()!;
        // The text is read only while the tip has a subject; for an open stage both sides are
        // null. A needed level of 4 expects "Pass level 4 to open this stage".
        Assert.Equal(passed ? null : "Pass level " + needed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to open this stage", tip.Subject is null ? null : tip.Text);
        Assert.Equal(passed ? GameContent.ArcadeStages[index].Level.scene.ScenePath : Scenes.MainMenuScene.Path, host.World.Scenes.ActiveScenePath);
        Assert.Equal(passed ? GameContent.ArcadeStages[index].Level : null, SelectedLevelData.selectedlevelData);
    }

    [Fact]
    public void Locks_waiting_for_levels_past_the_unlock_flags_stay_shut_without_failing()
    {
        _session.WriteSave(new SaveData { levelUnlockedSaved = [true], critterData = [], arcadeData = [] });
        _session.Start();
        // Set again in memory after Start, so that the panel meets an array of one entry whatever
        // the start made of the saved one.
        SaveGameManager.CurrentSavaData.levelUnlockedSaved = [true];

        OpenArcade();

        var locks = _session.Host!.FindComponents<ArcadeUnlockStage>();
        Assert.NotEmpty(locks);
        // A needed level past the end of the array has to count as not passed, rather than raise
        // an index error.
        Assert.All(locks, l => Assert.True(l.GetComponent<UIImage>()!.Enabled));
        Assert.Empty(_session.Host!.LogCapture.Errors);
    }
}
