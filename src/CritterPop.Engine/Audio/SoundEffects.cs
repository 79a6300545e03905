using CritterPop.Engine.Core;

namespace CritterPop.Engine.Audio;

/// <summary>Short sounds that belong to no object (a hit, a coin).</summary>
public static class SoundEffects
{
    public static void Play(string clipId, float volume = 1f, float pitch = 1f) =>
        ObjectWorld.Current?.Services.Get<SoundRegistry>().QueueOneShot(new SoundShot(clipId, volume, pitch));
}
