/*
 * Looks up the level controller once, then copies its current animal name into a label.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>The name of the current target kind, refreshed every frame.</summary>
public sealed class AnimalNameUI : Component
{
    private GameManager? gameManager;

    public SceneObject? theGameManager;
    public Label? nameText;

    /// <summary>
    /// Not repeated later, so theGameManager must be set before the first frame or the label is
    /// never written.
    /// </summary>
    protected override void OnFirstFrame() => gameManager = theGameManager?.GetComponent<GameManager>();

    protected override void OnFrame()
    {
        if (gameManager != null && nameText != null)
        {
            // A null name blanks the label.
            nameText.Text = gameManager.animalName ?? string.Empty;
        }
    }
}
