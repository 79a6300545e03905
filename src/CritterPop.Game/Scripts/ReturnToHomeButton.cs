using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts;

/// <summary>Lets the player end the run early; its button works exactly while the run plays.</summary>
public sealed class ReturnToHomeButton : Component
{
    /// <summary>The level controller's object, handed over by the display's builder.</summary>
    public SceneObject? theGamemanager;

    private GameManager? gameManager;
    private UIButton? button;

    protected override void OnCreate()
    {
        button = GetComponent<UIButton>();
        button?.AddListener(loadGameOver);
    }

    protected override void OnFirstFrame()
    {
        gameManager = theGamemanager?.GetComponent<GameManager>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    /// <summary>Ends the run and puts up the result screen with the score so far.</summary>
    public void loadGameOver() => gameManager?.gameOverNormal();

    private void Refresh()
    {
        if (button != null && gameManager != null)
        {
            button.Interactable = gameManager.Gameplaying;
        }
    }
}
