using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts;

/// <summary>The lives label, "Lives: " and the lives left, on the same object as its label.</summary>
public sealed class LivesText : Component
{
    private Label? livesText;
    private SceneObject? gameManager;
    private GameManager? gameManagerScript;
    private CounterText _shown;

    protected override void OnFirstFrame()
    {
        livesText = GetComponent<Label>();
        gameManager = SceneObject.Find(GameManager.ObjectName);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        updateText();
    }

    protected override void OnFrame() => updateText();

    public void updateText()
    {
        if (gameManagerScript != null)
        {
            _shown.Show(livesText, "Lives: ", gameManagerScript.lives);
        }
    }
}
