namespace CritterPop.Engine.Audio;

/// <summary>The player's loudness for the two kinds of sound, each 0 (silent) to 1 (full); the backend applies them on top of each source's own volume.</summary>
public sealed class AudioMixer
{
    private float _music = 1f;
    private float _effects = 1f;

    /// <summary>Looping sources: the music.</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Everything else: one-shot sounds and sources that play once.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Math.Clamp(value, 0f, 1f);
    }
}
