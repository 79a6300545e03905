using CritterPop.Engine.Core;

namespace CritterPop.Engine.Audio;

/// <summary>A sound on an object: music that loops, or a clip played on request. The backend plays it.</summary>
public sealed class AudioSource : Component
{
    public string ClipId { get; set; } = string.Empty;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Goes up with every Play, so the backend can restart the clip.</summary>
    public int PlayVersion { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        PlayVersion++;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    internal override void Attach(ObjectWorld world) => world.Services.Get<SoundRegistry>().Add(this);

    internal override void Detach(ObjectWorld world) => world.Services.Get<SoundRegistry>().Remove(this);
}
