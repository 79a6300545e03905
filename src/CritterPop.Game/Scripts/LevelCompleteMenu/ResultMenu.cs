using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>
/// What both result screens share: the level controller of the run they show and the three ways
/// on. Each way records the result and writes the save file before it leaves, so what the screen
/// paid is kept whichever button the player takes.
/// </summary>
public abstract class ResultMenu : Component
{
    public GameManager? gameManager;
    public UIButton? nextLevelButton;

    public void nextLevel()
    {
        saveGame();
        ResultProgress.LoadNextLevel();
    }

    public void restartLevel()
    {
        saveGame();
        ResultProgress.ReloadLevel(gameManager);
    }

    public void mainMenu()
    {
        saveGame();
        Engine.Scenes.Scenes.Load(0);
    }

    /// <summary>Records what this screen decided and writes the save file.</summary>
    public abstract void saveGame();
}
