using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>The stage label: stage on the first line, stage level on the second (followed by the level number in a normal level).</summary>
public sealed class StageShowerText : Component
{
    private GameManager? gameManager;

    public Label? stageText;

    protected override void OnFirstFrame()
    {
        gameManager = FirstController();
        if (gameManager is null || stageText is null)
        {
            return;
        }

        var text = gameManager.stageNum + "\n" + gameManager.stageLevelNum;
        if (gameManager.gameMode == 1)
        {
            text += gameManager.currentLevel.ToString(CultureInfo.InvariantCulture);
        }

        stageText.Text = text;
    }

    private GameManager? FirstController()
    {
        foreach (var sceneObject in SceneObject.World.Objects)
        {
            if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy && sceneObject.GetComponent<GameManager>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
