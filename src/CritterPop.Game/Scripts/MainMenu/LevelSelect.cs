using System.Numerics;
using CritterPop.Engine;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The level list: rebuilds the unlock flags for the buttons there are, sets every button up,
/// scrolls to the page of the last level played, and starts a level's scene.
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

    /// <summary>The index of the last page that holds buttons.</summary>
    public int LastPage => Math.Max(0, (levelButtons.Length - 1) / ButtonsPerPage);

    public void startLevelUnlocking()
    {
        var save = SaveGameManager.CurrentSavaData;
        var saved = save.levelUnlockedSaved ?? [];
        levelsUnlocked = new bool[levelButtons.Length];
        for (var i = 0; i < levelsUnlocked.Length; i++)
        {
            levelsUnlocked[i] = i < saved.Length && saved[i];
        }

        if (levelsUnlocked.Length > 0)
        {
            levelsUnlocked[0] = true;
        }

        save.levelUnlockedSaved = levelsUnlocked;

        var counter = 0;
        for (var i = 0; i < levelButtons.Length; i++)
        {
            if (i <= save.lastLevelPlayed)
            {
                counter++;
            }

            levelButtons[i].Interactable = levelsUnlocked[i];
            if (levelButtons[i].GetComponent<LevelButton>() is { } levelButton)
            {
                levelButton.levelsUi = SceneObject;
                levelButton.levelDataSO = i < Leveldatas.Length ? Leveldatas[i] : null;
                levelButton.updatetext();
            }
        }

        // After the last level the page count runs out: stay on the last page rather than show an empty one.
        var page = Math.Min(counter / ButtonsPerPage, LastPage);
        if (contentTranform != null)
        {
            contentTranform.Transform.LocalPosition = new Vector3(0f, page * PageHeight, 0f);
        }

        SaveGameManager.saveGame();
    }

    public void loadLevel(SceneReference scene) => CritterPop.Engine.Scenes.Load(scene.ScenePath);
}
