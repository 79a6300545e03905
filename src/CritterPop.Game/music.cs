using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// Keeps the music of its object's audio source muted or audible as the player's music setting
/// says. Muting leaves the music running, so switching it back on resumes where it has got to.
/// </summary>
public sealed class music : Component
{
    // Set as soon as the source is, so the sound player never gets a frame of music the player switched off
    // (a long first frame made it heard); set again at the first frame, after the menu has read the save.
    protected override void OnEnable() => updateAudioSetting();

    protected override void OnFirstFrame() => updateAudioSetting();

    public void updateAudioSetting()
    {
        var source = GetComponent<AudioSource>();
        if (source is null)
        {
            Log.Warning("The music object '" + SceneObject.Name + "' has no audio source");
            return;
        }

        source.Mute = !SaveGameManager.CurrentSavaData.musicToggle;
    }
}
