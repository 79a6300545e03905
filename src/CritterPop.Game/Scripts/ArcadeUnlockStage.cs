using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scripts;

/// <summary>
/// The lock over an arcade stage: it names the level to pass first and lifts once that level
/// has been passed. While it is shown its image covers the stage's button, which is greyed under
/// it with the level to pass as its reason, so a tap or the mouse resting on the lock tells why.
/// </summary>
public sealed class ArcadeUnlockStage : Component
{
    internal int neededLevelForUnlock;
    internal Label? levelNeededText;
    internal UIButton? stageButton;

    public int NeededLevel => neededLevelForUnlock;

    protected override void OnFirstFrame()
    {
        if (levelNeededText != null)
        {
            levelNeededText.Text = neededLevelForUnlock.ToString(CultureInfo.InvariantCulture);
        }

        // An index past the unlock flags is a level not passed: the lock stays.
        if (!UnlockFlags.IsSet(neededLevelForUnlock))
        {
            if (GetComponent<UIImage>() is { } cover)
            {
                cover.RaycastTarget = stageButton is null;
            }

            stageButton?.SetUsable(false, "Pass level " + neededLevelForUnlock.ToString(CultureInfo.InvariantCulture) + " to open this stage");
            return;
        }

        var veil = GetComponent<UIImage>();
        if (veil != null)
        {
            veil.Enabled = false;
        }

        levelNeededText?.SceneObject.SetActive(false);
    }
}
