using Raylib_cs;

namespace CritterPop.Desktop.Audio;

/// <summary>A few voices of one short sound, taken in turn, so quick repeats overlap instead of cutting each other off.</summary>
public sealed class ShotPool
{
    private readonly Sound _source;
    private readonly Sound[] _voices;
    private int _next;

    public ShotPool(Sound source, int voices)
    {
        _source = source;
        _voices = new Sound[voices];
        _voices[0] = source;
        for (var i = 1; i < voices; i++)
        {
            _voices[i] = Raylib.LoadSoundAlias(source);
        }
    }

    public void Play(float volume, float pitch)
    {
        var voice = _voices[_next];
        _next = (_next + 1) % _voices.Length;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public void Unload()
    {
        for (var i = 1; i < _voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(_voices[i]);
        }

        Raylib.UnloadSound(_source);
    }
}
