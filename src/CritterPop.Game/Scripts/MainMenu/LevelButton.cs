/*
 * Shows one level's state in the level list and starts that level when asked. LevelSelect hands
 * over the level, roster and how-to, sets whether the button is usable, and only then calls
 * updatetext, which reads all of these. Starting goes through loadSceneLevelCanvas, which may hand
 * the actual start to the how-to as a callback.
 */
using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// One entry of the level list: its number, or the target critter's picture once the level is
/// passed; the lock or the star slots; the stars of the target critter. A tap starts the level.
/// </summary>
public sealed class LevelButton : Component
{
    public SceneObject? levelsUi;
    internal SceneObject? halfstar1emty;
    internal SceneObject? halfstar2emty;
    internal SceneObject? halfstar3emty;
    internal SceneObject? halfstar1;
    internal SceneObject? star1;
    internal SceneObject? halfstar2;
    internal SceneObject? star2;
    internal SceneObject? halfstar3;
    internal SceneObject? star3;
    internal CritterManager? critterManager;
    internal HowToPlay? howTo;
    private float starCount;
    public LevelDataSO? levelDataSO;
    internal UIImage? buttonMoleImage;
    internal Label? text;

    /// <summary>The padlock over a level that is not open yet.</summary>
    internal SceneObject? lockImage;

    public float StarCount => starCount;

    public void updatetext()
    {
        if (levelDataSO is null)
        {
            Log.Warning("The level button '" + SceneObject.Name + "' has no level");
            return;
        }

        var target = TargetCritter(levelDataSO);
        if (target != null && critterManager != null)
        {
            // RecordFor adds an empty record for a kind that has none, so this read can grow the
            // save's critter list; startLevelUnlocking saves after its loop.
            starCount = critterManager.RecordFor(target.animalName).stars;
        }

        if (text != null)
        {
            text.Text = levelDataSO.currentLevelNum.ToString(CultureInfo.InvariantCulture);
        }

        // Without a UIButton the entry counts as locked.
        var open = GetComponent<UIButton>()?.Interactable ?? false;
        // Open and passed are different flags: the button at index 2 opens with flag 2, while its
        // level, number 3, counts as passed once flag 3 is set.
        if (open && UnlockFlags.IsSet(levelDataSO.currentLevelNum) && buttonMoleImage != null && target != null)
        {
            buttonMoleImage.Enabled = true;
            if (text != null)
            {
                text.Enabled = false;
            }

            buttonMoleImage.Sprite = target.sprite;
        }

        lockImage?.SetActive(!open);
        if (open)
        {
            halfstar1emty?.SetActive(true);
            halfstar2emty?.SetActive(true);
            halfstar3emty?.SetActive(true);
        }

        StarPictures.Show(starCount, halfstar1, star1, halfstar2, star2, halfstar3, star3);
    }

    public void loadSceneLevelCanvas()
    {
        if (levelDataSO is null || levelsUi?.GetComponent<LevelSelect>() is not { } levelSelect)
        {
            Log.Warning("The level button '" + SceneObject.Name + "' cannot start a level: it has no level or no level list");
            return;
        }

        // A player's very first level waits for the how-to to be read or skipped.
        var level = levelDataSO;
        // Runs at once or when the how-to closes; the choice is stored before the scene load is
        // requested.
        void Start()
        {
            SaveGameManager.saveGame();
            SelectedLevelData.selectedlevelData = level;
            levelSelect.loadLevel(level.scene);
        }

        // True also covers a how-to without pages, which has already run Start, so returning here
        // keeps the level from starting twice.
        if (howTo != null && howTo.ShowBeforeFirstLevel(Start))
        {
            return;
        }

        Start();
    }

    /// <summary>
    /// Valid indexes run from 0 to Length - 1: with three kinds, 3 logs a warning and gives null. A
    /// template without an enemy component gives null too, without a warning.
    /// </summary>
    private static enemy? TargetCritter(LevelDataSO level)
    {
        var kinds = level.Animlals;
        if (kinds is null || level.wackTarget < 0 || level.wackTarget >= kinds.Length)
        {
            Log.Warning("Level " + level.currentLevelNum + " has no target critter at index " + level.wackTarget);
            return null;
        }

        return kinds[level.wackTarget].GetComponent<enemy>();
    }
}
