using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>
/// What both result screens share: the level controller of the run they show, the balance they
/// redraw after paying, and the three ways on. Each way records the result and writes the save
/// file before it leaves, so what the screen paid is kept whichever button the player takes.
/// </summary>
public abstract class ResultMenu : Component
{
    public GameManager? gameManager;
    public SceneObject? theGameManager;
    public UIButton? nextLevelButton;

    /// <summary>The balance's label on this screen; handed over by the screen's builder.</summary>
    internal SavedCounter? cointTextScript;

    /// <summary>The line with the run's score against the pass mark; handed over by the screen's builder.</summary>
    internal PassMarkText? scoreLine;

    /// <summary>The level controller puts the screen up and hands itself over, before the screen's first frame.</summary>
    public void ShowRunOf(GameManager controller)
    {
        theGameManager = controller.SceneObject;
        gameManager = controller;
        if (scoreLine != null)
        {
            scoreLine.gameManager = controller;
        }
    }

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
