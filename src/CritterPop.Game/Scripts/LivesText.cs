using System.Globalization;
using CritterPop.Engine;

namespace CritterPop.Game;

/// <summary>The lives label, "Lives: " and the lives left, on the same object as its label.</summary>
public sealed class LivesText : Component
{
    private Label? livesText;
    private SceneObject? gameManager;
    private GameManager? gameManagerScript;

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
        if (livesText != null && gameManagerScript != null)
        {
            livesText.Text = "Lives: " + gameManagerScript.lives.ToString(CultureInfo.InvariantCulture);
        }
    }
}
