/*
 * Pins the values that new level and arcade assets start with, the key under which arcade results
 * are recorded, and the conversion of a scene reference to its path. All of it works on plain
 * objects, with no host or save file. An asset that sets only some members relies on these
 * defaults for the rest, so a changed default changes such assets too.
 */
using CritterPop.Engine.Core;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Tests.Save;

public sealed class LevelDataTests
{
    [Fact]
    public void A_new_level_asset_is_a_normal_level_with_the_base_speed_step_and_spawn_chance_and_nothing_else_set()
    {
        var level = new LevelDataSO();

        // The comparison is not strict: it covers the members listed here and ignores others on
        // the level, so a new member has to be added to this list to be checked.
        Assert.Equivalent(
            new
            {
                currentLevelNum = 0,
                stageNum = (string?)null,
                stageLevelNum = (string?)null,
                Animlals = (ObjectTemplate[]?)null,
                levelType = 1,
                gameSpeedUpdateSpeed = 0.005f,
                timerTime = 0f,
                forceSpawnChance = 0.5f,
                minTimerSpawner = 0f,
                maxTimerSpawner = 0f,
                wackTarget = 0,
                amountOfTargetsToWack = 0,
                gameovercanvas = (ObjectTemplate?)null,
                CoinsForLevel = 0f,
                nextLevel = (LevelDataSO?)null,
            },
            level);
        // Checked apart from the list, as the text it compares equal to: an unset scene gives an
        // empty path, not null.
        Assert.Equal("", level.scene);
    }

    [Fact]
    public void A_new_arcade_asset_is_an_arcade_mode_with_nothing_else_set()
    {
        // Differs from a level in its type, 2 instead of 1.
        var arcade = new ArcadeDataSO();

        Assert.Equivalent(
            new
            {
                stageNum = (string?)null,
                stageLevelNum = (string?)null,
                Animlals = (ObjectTemplate[]?)null,
                levelType = 2,
                timerTime = 0f,
                minTimerSpawner = 0f,
                maxTimerSpawner = 0f,
                amountOfTargetsToWack = 0,
                gameovercanvas = (ObjectTemplate?)null,
            },
            arcade);
        Assert.Equal("", arcade.scene);
    }

    /// <summary>
    /// The parts are joined as they are, with nothing trimmed or translated: "Stage 1" and "Level
    /// 3" give "Stage 1 Level 3".
    /// </summary>
    [Theory]
    [InlineData("Meadow", "2", "Meadow 2")]
    [InlineData("Stage 1", "Level 3", "Stage 1 Level 3")]
    public void The_arcade_record_key_is_the_stage_one_space_and_the_stage_level(string? stage, string? stageLevel, string key)
    {
        // The two differ in level number (4 and 0) and level type (1 and 3) but share both stage
        // names. Equal keys show that neither difference enters the key, so both would find the
        // same record.
        var first = new LevelDataSO { stageNum = stage, stageLevelNum = stageLevel, currentLevelNum = 4 };
        var second = new LevelDataSO { stageNum = stage, stageLevelNum = stageLevel, levelType = 3 };

        Assert.Equal(key, first.ArcadeKey);
        Assert.Equal(first.ArcadeKey, second.ArcadeKey);
    }

    [Fact]
    public void A_scene_reference_converts_to_its_path()
    {
        // Assigning to a string runs the implicit conversion, which gives an empty string for a
        // reference without a path.
        string fresh = new SceneReference();
        string named = new SceneReference("Scenes/Levels/Meadow");
        // The path is set after construction here, so the conversion must read the current
        // ScenePath and not one fixed by the constructor.
        var changed = new SceneReference { ScenePath = "Scenes/MainMenu" };

        Assert.Equal("", fresh);
        Assert.Equal("Scenes/Levels/Meadow", named);
        Assert.Equal("Scenes/MainMenu", (string)changed);
        Assert.Equal("Scenes/MainMenu", changed.ScenePath);
    }
}
