using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>
/// Esc on a result screen does what its Menu button does, once: the result is recorded and saved
/// and the main menu comes. A video playing over the screen takes the key itself.
/// </summary>
public sealed class ResultBackKey : Component
{
    public Action? back;

    protected override void OnFrame()
    {
        if (!Keys.BackPressed || back is null || SceneObject.Find(LevelPause.VideoObjectName) != null)
        {
            return;
        }

        // The scene changes at the start of the next frame; a second Esc before then must not record the result twice.
        Enabled = false;
        back();
    }
}
