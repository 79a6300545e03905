using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>The music switch (on the options panel and the pause panel), shown from the save and saved on every change.</summary>
public sealed class Options : Component
{
    public SceneObject? musicToggle;
    public SceneObject? musicAudio;

    /// <summary>On a level's pause panel, where the run stays unsaved until its result is recorded.</summary>
    public bool inLevel;

    protected override void OnFirstFrame()
    {
        // Showing the saved state is not a change by the player, so it neither saves nor notifies.
        musicToggle?.GetComponent<UIToggle>()?.SetIsOnWithoutNotify(SaveGameManager.CurrentSavaData.musicToggle);
    }

    public void toggleMusicAudio(bool musicToggleBool)
    {
        if (!inLevel)
        {
            SaveGameManager.CurrentSavaData.musicToggle = musicToggleBool;
            SaveGameManager.saveGame();
        }
        else
        {
            // A level keeps its run in memory until the result is recorded: the switch writes only
            // itself into the file, so a run left from the pause panel still counts for nothing.
            SaveGameManager.SaveChange(data => data.musicToggle = musicToggleBool);
        }

        musicAudio?.GetComponent<music>()?.updateAudioSetting();
    }
}
