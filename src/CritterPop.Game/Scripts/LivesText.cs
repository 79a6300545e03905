using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts;

/// <summary>The lives label, "Lives: " and the lives left, on the same object as its label.</summary>
public sealed class LivesText : Component
{
    /// <summary>The level controller's object, handed over by the display's builder.</summary>
    public SceneObject? gameManager;

    private Label? livesText;
    private GameManager? gameManagerScript;
    private CounterText _shown;

    protected override void OnFirstFrame()
    {
        livesText = GetComponent<Label>();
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
