using CritterPop.Engine;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>The options panel: the music switch, shown from the save and saved on every change.</summary>
public sealed class Options : Component
{
    public SceneObject? musicToggle;
    public SceneObject? musicAudio;

    protected override void OnFirstFrame()
    {
        musicAudio = SceneObject.Find("Audio");

        // Showing the saved state is not a change by the player, so it neither saves nor notifies.
        musicToggle?.GetComponent<UIToggle>()?.SetIsOnWithoutNotify(SaveGameManager.CurrentSavaData.musicToggle);
    }

    public void toggleMusicAudio(bool musicToggleBool)
    {
        SaveGameManager.CurrentSavaData.musicToggle = musicToggleBool;
        SaveGameManager.saveGame();
        musicAudio?.GetComponent<music>()?.updateAudioSetting();
    }
}
