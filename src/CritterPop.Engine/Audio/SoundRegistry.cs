using CritterPop.Engine.Core;

namespace CritterPop.Engine.Audio;

/// <summary>What the backend plays, kept as a list and a queue so a frame never searches the scene.</summary>
public sealed class SoundRegistry
{
    private readonly List<AudioSource> _sources = [];
    private readonly Queue<SoundShot> _oneShots = new();

    public IReadOnlyList<AudioSource> AudioSources => _sources;

    /// <summary>Short sounds asked for since the backend last took them.</summary>
    public bool TryTakeOneShot(out SoundShot shot) => _oneShots.TryDequeue(out shot);

    internal void QueueOneShot(SoundShot shot)
    {
        // A backend that never drains (headless) must not let this grow without end.
        if (_oneShots.Count >= 64)
        {
            _oneShots.Dequeue();
        }

        _oneShots.Enqueue(shot);
    }

    internal void Add(AudioSource item) => _sources.Add(item);

    internal void Remove(AudioSource item) => _sources.RemoveSame(item);
}
