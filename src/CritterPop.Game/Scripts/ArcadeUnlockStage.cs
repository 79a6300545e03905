using System.Globalization;
using CritterPop.Engine;

namespace CritterPop.Game;

/// <summary>
/// The lock over an arcade stage: it names the level to pass first and lifts once that level
/// has been passed. While it is shown its image covers the stage's button and takes the taps.
/// </summary>
public sealed class ArcadeUnlockStage : Component
{
    internal int neededLevelForUnlock;
    internal Label? levelNeededText;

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
