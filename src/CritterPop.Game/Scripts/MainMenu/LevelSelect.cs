using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The level list: rebuilds the unlock flags for the buttons there are, sets every button up,
/// scrolls to the page of the level to play next, and starts a level's scene.
/// </summary>
public sealed class LevelSelect : Component
{
    /// <summary>Ten buttons make a page, and pages lie this far apart in the list.</summary>
    public const float PageHeight = 1383.708f;

    public const int ButtonsPerPage = 10;

    public UIButton[] levelButtons = [];
    public bool[] levelsUnlocked = [];
    public SceneObject? contentTranform;
    public LevelDataSO[] Leveldatas = [];

    /// <summary>The roster, for the buttons' stars, and the how-to shown before the first level; handed over by the builder and passed on to each button.</summary>
    public CritterManager? critterManager;
    public HowToPlay? howTo;

    /// <summary>The index of the last page that holds buttons.</summary>
    public int LastPage => Math.Max(0, (levelButtons.Length - 1) / ButtonsPerPage);

    public void startLevelUnlocking()
    {
        var save = SaveGameManager.CurrentSavaData;
        var saved = save.levelUnlockedSaved ?? [];

        // One flag per button, and one more: passing level n sets flag n, so the last level's pass
        // lies one past its button and is kept with the others.
        levelsUnlocked = new bool[levelButtons.Length + 1];
        for (var i = 0; i < levelsUnlocked.Length; i++)
        {
            levelsUnlocked[i] = i < saved.Length && saved[i];
        }

        levelsUnlocked[0] = true;
        save.levelUnlockedSaved = levelsUnlocked;

        for (var i = 0; i < levelButtons.Length; i++)
        {
            levelButtons[i].SetUsable(levelsUnlocked[i], "Pass level " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to open it");
            if (levelButtons[i].GetComponent<LevelButton>() is { } levelButton)
            {
                levelButton.levelsUi = SceneObject;
                levelButton.critterManager = critterManager;
                levelButton.howTo = howTo;
                levelButton.levelDataSO = i < Leveldatas.Length ? Leveldatas[i] : null;
                levelButton.updatetext();
            }
        }

        if (contentTranform != null)
        {
            contentTranform.Transform.LocalPosition = new Vector3(0f, (NextLevelToPlay(save.lastLevelPlayed) / ButtonsPerPage) * PageHeight, 0f);
        }

        SaveGameManager.saveGame();
    }

    public void loadLevel(SceneReference scene) => CritterPop.Engine.Scenes.Scenes.Load(scene.ScenePath);

    /// <summary>
    /// The button index of the level to play next: the one after the last level played when it is
    /// open, else that level again; never past the last button.
    /// </summary>
    private int NextLevelToPlay(int lastLevelPlayed)
    {
        var last = levelButtons.Length - 1;
        var after = Math.Clamp(lastLevelPlayed, 0, Math.Max(0, last));
        return after > 0 && !levelsUnlocked[after] ? after - 1 : after;
    }
}
